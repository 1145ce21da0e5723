/*
 * Shows rows that a caller adds one at a time, and passes their taps and those of the add button
 * to whoever listens.
 */
namespace PellinoMagnar.Screens;

/// <summary>A plain list of boost items. Only a developer scene opens it.</summary>
public sealed class UIItemListView : UICommon
{
    private Node m_contents = null!;

    public Action<string>? OnClickItem { get; set; }
    public Action? OnClickAddBuff { get; set; }

    public override UIRegisterType UILayer => UIRegisterType.STATIC;

    public static UIItemListView Create() => _openPopup<UIItemListView>("Item/ItemListView");

    /// <summary>
    /// The row gets a lambda that looks up OnClickItem when it is tapped, so a listener set after
    /// the row was added is still called.
    /// </summary>
    public void AddItem(string itemDataKey, DTItemInfoData data) => UISubItemView.CreateAt(m_contents).UpdateView(
        itemDataKey,
        StringTable.GetText(data.DKEY_string_itemName),
        TimeUnit.Sec(data.DurationSecond - 1).FormatHHMMSS(),
        dkItem => OnClickItem?.Invoke(dkItem),
        data.IconImage);

    protected override void _onInitComponent()
    {
        _tryLinkButton("BtnAddBuff", () => OnClickAddBuff?.Invoke());
        _tryLink("ContentsRect", out m_contents);
    }
}
