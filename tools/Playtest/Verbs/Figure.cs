namespace PellinoMagnar.Playtest;

/// <summary>One measurement, with the most and the least that it may be.</summary>
internal readonly record struct Figure(
    string Name, double Value, double Limit = double.PositiveInfinity, double Least = double.NegativeInfinity)
{
    private string Text => double.IsInfinity(Value) ? "never" : $"{Value:0.###}";
    private string? Fault => Value > Limit ? $"is above {Limit}" : Value < Least ? $"is below {Least}" : null;

    /// <summary>Prints the figures as they come, then those out of range, and returns the exit code.</summary>
    public static int Report(IEnumerable<Figure> figures)
    {
        List<string> faults = [];
        foreach (Figure figure in figures)
        {
            Console.WriteLine($"{figure.Name}: {figure.Text}");
            if (figure.Fault is { } fault)
                faults.Add($"fault: {figure.Name} {fault}");
        }

        faults.ForEach(Console.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }
}
