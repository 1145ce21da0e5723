namespace PellinoMagnar.Design;

/// <summary>The inventory's view of items.</summary>
public static class InGameItem
{
    /// <summary>The kinds that an inventory tells apart. The numbers are those of <see cref="ItemType"/>.</summary>
    public enum Type
    {
        CURRENCY = 1,
        BOOSTER = 2,
        USEONCE = 3,
    }
}
