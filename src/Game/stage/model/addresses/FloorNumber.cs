/*
 * Wraps a zero-based floor index, so that the shift by one between index and display number sits
 * in Display and AsDisplay alone; index 0 displays as 1.
 */
using System.Globalization;

namespace PellinoMagnar.Stage;

/// <summary>A floor of the tree. Code counts floors from 0 (the index), players from 1 (the display number).</summary>
public readonly record struct FloorNumber : IComparable<FloorNumber>, IComparable
{
    private readonly int m_index;

    private FloorNumber(int index) => m_index = index;

    public static FloorNumber First => new(0);

    /// <summary>
    /// Checks no range: the -1 that AddressData.SetToNull stores passes through here and would
    /// display as 0.
    /// </summary>
    public static FloorNumber Index(int index) => new(index);

    public static FloorNumber Display(int displayNumber) => new(displayNumber - 1);

    public int AsIndex() => m_index;

    public int AsDisplay() => m_index + 1;

    public string AsDisplayText() => AsDisplay().ToString(CultureInfo.InvariantCulture);

    public FloorNumber GetNext() => new(m_index + 1);

    public int CompareTo(FloorNumber other) => m_index.CompareTo(other.m_index);

    public int CompareTo(object? obj) => CompareTo((FloorNumber)obj!);

    public override string ToString() => $"floor {AsDisplayText()}";
}
