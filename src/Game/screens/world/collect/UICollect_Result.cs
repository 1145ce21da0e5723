/*
 * Puts the collected amount, joined to its coin icon, into a localized sentence; the OK button
 * closes the popup.
 */
namespace PellinoMagnar.Screens;

/// <summary>Shows how much a collect brought in.</summary>
public sealed class UICollect_Result : UICommon
{
    private Text m_txtAmount = null!;

    public static UICollect_Result Open() => _openPopup<UICollect_Result>("UICollect/UICollect_Result");

    /// <summary>
    /// The icon goes in as text, so icon and amount fill a single placeholder of the format.
    /// </summary>
    public void UpdateView(string textIcon, BigNumber amount) => m_txtAmount.Value = StringTable.Format(
        FixedStr.COLLECT_RESULT_GET_FORMAT, GameIcon.WithIcon(textIcon, amount.GetTextDisplay()));

    protected override void _onInitComponent()
    {
        _tryLink("TxtOfflineAmount", out m_txtAmount);
        _setCloseButton("BtnOK");
    }
}
