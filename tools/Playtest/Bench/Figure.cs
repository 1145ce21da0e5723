namespace PellinoMagnar.Playtest;

/// <summary>One measurement, and the most that it may be.</summary>
internal readonly record struct Figure(string Name, double Value, double Limit = double.PositiveInfinity);
