namespace PellinoMagnar.SoundForge;

/// <summary>What one player plays, in <see cref="Notation"/>, how loud, and how far to the right.</summary>
internal sealed record Line(Instrument Instrument, string Notes, double Gain = 1, double Pan = 0);
