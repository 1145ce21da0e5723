namespace PellinoMagnar.Services;

public enum EMailStatus : sbyte
{
    Received,
    Confirmed,

    /// <summary>Never shown: its items are granted as soon as it arrives.</summary>
    Command,
}

/// <summary>One mail as the server sends it. Its dates are Unix seconds, shifted by the request's offset.</summary>
public sealed record MailData
{
    /// <summary>Unique for the user.</summary>
    public uint Index { get; set; }

    public string SenderName { get; set => field = value ?? ""; } = "";
    public EMailStatus Status { get; set; }
    public string Title { get; set => field = value ?? ""; } = "";

    /// <summary>A backslash followed by n or N stands for a line break.</summary>
    public string Message { get; set => field = value ?? ""; } = "";

    /// <summary>The text of a JSON object from item key to amount, both as texts; empty without items.</summary>
    public string Items { get; set => field = value ?? ""; } = "";

    public long ExpiryDate { get; set; }
    public long RecvDate { get; set; }
    public long CreatedDate { get; set; }
}
