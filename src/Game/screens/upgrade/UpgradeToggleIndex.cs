namespace PellinoMagnar.Screens;

/// <summary>The tabs of the upgrade popup, from left to right: how many levels one purchase buys.</summary>
public enum UpgradeToggleIndex
{
    PLUS_1,
    PLUS_10,
    PLUS_50,
    MAX,
}
