/*
 * Sets the coin amounts of the cloud copy and the local save side by side and reports the player's
 * choice through callbacks. Open picks which of the two local choices is offered, then UpdateView
 * and UpdateDateTime fill in the data. No button closes the popup here, so the listener has to.
 */
namespace PellinoMagnar.Screens;

/// <summary>The cloud copy beside the local save, for the player to choose one. There is no other way out.</summary>
public sealed class UICloudLoad : UICommon
{
    public Action? OnClickLoadCloud { get; set; }
    public Action? OnClickKeepLocal { get; set; }
    public Action? OnClickSaveLocal { get; set; }

    public override bool IgnoreBackButtonInput => true;

    /// <param name="overwriteMode">Offers to replace the cloud copy, in place of keeping the local save.</param>
    public static UICloudLoad Open(bool overwriteMode)
    {
        UICloudLoad popup = _openPopup<UICloudLoad>("UICloud/UICloudLoad");
        popup.part<Node>("BtnSaveLocal").Active = popup.part<Node>("TxtDescSaveLocal").Active = overwriteMode;
        popup.part<Node>("BtnKeepLocal").Active = popup.part<Node>("TxtDescKeepLocal").Active = !overwriteMode;
        return popup;
    }

    public void UpdateView(InGamePlayData cloudData, InGamePlayData localData)
    {
        // The coin's key is the end of the widget's name, so a further coin needs texts in the
        // template named after its key.
        foreach (string coin in (string[])[FixedItmeDataKey.COIN_01, FixedItmeDataKey.COIN_02])
        {
            (BigNumber cloud, BigNumber local) = (cloudData.GetCoinAmount(coin), localData.GetCoinAmount(coin));
            // The swapped arguments compare each side with the other, so at most one of the two is
            // coloured.
            showAmount(part<Text>("TxtCloud" + coin), cloud, local);
            showAmount(part<Text>("TxtLocal" + coin), local, cloud);
        }

        UITextForceUpdater.SetupFor(Node);
    }

    public void UpdateDateTime(DateTime created) =>
        part<Text>("TxtCloudDate").Value = created.ToString(DateTimeEx.DateTimeFormat);

    protected override void _onInitComponent()
    {
        _tryLinkButton("BtnLoadCloud", () => OnClickLoadCloud?.Invoke());
        _tryLinkButton("BtnKeepLocal", () => OnClickKeepLocal?.Invoke());
        _tryLinkButton("BtnSaveLocal", () => OnClickSaveLocal?.Invoke());
    }

    private static void showAmount(Text text, BigNumber amount, BigNumber other)
    {
        text.Value = amount.GetTextDisplay();
        // Amounts that differ but are displayed alike stay white, as a warning colour between two
        // equal texts would puzzle the player.
        bool looksSmaller = amount < other && text.Value != other.GetTextDisplay();
        text.Color = looksSmaller ? FixedColor.COLOR_INSUFFICIENTCOST : Color.White;
    }

    private T part<T>(string name) where T : class
    {
        _tryLink(name, out T found);
        return found;
    }
}
