namespace PellinoMagnar.Screens;

/// <summary>Shows what the player has just received, one row for each item.</summary>
public sealed class UIShop_Result : UICommon
{
    // The half row shows that the list goes on.
    private const float MostRowsInSight = 3.5f;

    private Image m_imgIcon = null!;
    private Node m_rtrmItems = null!;
    private Node m_rtrmList = null!;

    public override bool FixedSortOrder => true;

    public static UIShop_Result Open()
    {
        SoundSystem.PlaySound(FixedSound.REWARD);
        return _openPopup<UIShop_Result>("Shop/UIShop_Result");
    }

    /// <summary>Opens the popup on what a shop key grants.</summary>
    /// <inheritdoc cref="ItemDataPresenter.Setup(string, string?, string, bool)"/>
    public static void OpenForPurchase(GameApp app, string dkShop, string? specificDesc = null)
    {
        var presenter = ItemDataPresenter.Create(app);
        presenter.SetupWithShopDataKey(dkShop, specificDesc);
        Open().UpdateView(presenter);
    }

    public void UpdateView(ItemDataPresenter presenter)
    {
        for (int index = 0; index < presenter.ItemCount; index++)
        {
            var row = UISubShopResultItem.Create();
            row.Node.SetParent(m_rtrmItems);
            row.UpdateView(presenter, index);
        }

        if (presenter.ItemCount == 0)
            return;

        m_imgIcon.Sprite = presenter.GetItemView(0).Icon;
        m_rtrmItems.Require<Column>().Fit();
        m_rtrmList.Height = m_rtrmItems.Height * Math.Min(1, MostRowsInSight / m_rtrmItems.Children.Count);
    }

    protected override void _onInitComponent()
    {
        _tryLink("ImgIcon", out m_imgIcon);
        _tryLink("RtrmItems", out m_rtrmItems);
        _tryLink("RtrmList", out m_rtrmList);
        _setCloseButton("BtnOK");
    }
}
