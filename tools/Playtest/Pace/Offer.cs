namespace PellinoMagnar.Playtest;

internal enum OfferKind
{
    Level,
    Floor,
    Lock,
}

/// <summary>Something that coins buy on a tree.</summary>
/// <param name="Payback">The seconds in which what it adds to its department is worth its price.</param>
/// <param name="Level">The level that the place has afterwards.</param>
internal readonly record struct Offer(
    OfferKind Kind, StageObjectAddress Place, double Price, double Payback, int Level = 1)
{
    /// <summary>Zero for the elevator, whose address changes as the tree grows.</summary>
    public int FloorIndex => Place.DepartmentIsFloor ? Place.FloorIndex : 0;
}
