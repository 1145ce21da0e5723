namespace PellinoMagnar.Services;

/// <summary>One reward line of a mail.</summary>
public struct MailItemData
{
    public string dkItem;
    public string name;
    public long amount;
    public string txtAmount;
    public Sprite? iconSprite;

    /// <summary>How long a boost lasts; none for other items.</summary>
    public string? durationText;
}
