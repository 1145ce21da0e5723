namespace PellinoMagnar.Services;

/// <summary>What a look at the cloud found.</summary>
public enum CloudFinding
{
    /// <summary>The server gave no usable answer, so there may well be a copy.</summary>
    Unreachable,

    /// <summary>What came is not a save that this version can read.</summary>
    Unreadable,

    /// <summary>The server says that it has no copy.</summary>
    Absent,

    /// <summary>The copy is within a tenth of the local save.</summary>
    Close,

    Different,
}

/// <param name="Data">Only of a copy that is close or different.</param>
/// <param name="Created">The local time of its upload.</param>
public sealed record CloudCopy(CloudFinding Finding, InGamePlayData? Data = null, DateTime Created = default)
{
    /// <summary>An upload would destroy nothing that the player has to be asked about.</summary>
    public bool IsReplaceable => Finding is CloudFinding.Absent or CloudFinding.Close;
}
