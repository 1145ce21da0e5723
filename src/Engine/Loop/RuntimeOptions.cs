namespace PellinoMagnar.Engine;

/// <summary>What a host gives a <see cref="Runtime"/> to stand on.</summary>
public sealed record RuntimeOptions
{
    public required string DataFolder { get; init; }
    public required IDevice Device { get; init; }
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public ResourceStore Resources { get; init; } = ResourceStore.Packaged;

    /// <summary>Makes the run repeatable.</summary>
    public int? Seed { get; init; }
}
