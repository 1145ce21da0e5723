namespace PellinoMagnar.Services;

/// <summary>Whether a signed-in user's save may replace the cloud copy.</summary>
public enum CloudState
{
    /// <summary>From a sign-in to the end of its comparison: the player may be about to choose the copy.</summary>
    Comparing,

    /// <summary>The comparison failed or never began, so the cloud may hold a copy that nobody has seen.</summary>
    Unseen,

    /// <summary>There is no copy, it is close to the local save, or the player has chosen.</summary>
    Settled,
}
