namespace PellinoMagnar.Save;

/// <summary>How the world map shows an entry.</summary>
public enum PlayWorldStageState
{
    /// <summary>Out of reach for now.</summary>
    NULL = 0,

    /// <summary>Can be bought next.</summary>
    LOCK = 1,
    OPEN = 2,
    CURRENT = 3,
}
