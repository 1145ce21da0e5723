namespace PellinoMagnar.Design;

/// <summary>An item granted by a milestone or a prestige level.</summary>
public sealed class DTRewardData
{
    public string DKEY_item_reward { get; set; } = "";
    public long Amount { get; set; }
    public string DKEY_string_reward { get; set; } = "";
}
