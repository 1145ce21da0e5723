namespace PellinoMagnar.Screens;

/// <summary>The shop's section of mystery boxes and of the day's three boosts.</summary>
public sealed class UIShop_Boost : Component
{
    private List<Item> m_items = [];
    private Text m_txtRestOfDay = null!;

    /// <summary>The paths to the cards of the mystery boxes, each named after its shop key.</summary>
    public string[] MysteryCards { get; set; } = [];

    public int MysteryBoostCount => m_items.Count;

    /// <summary>One for each of the day's offers, in their order.</summary>
    public IReadOnlyList<UISubBoost> RandomBoostCards => Node.GetAllInChildren<UISubBoost>(includeInactive: true);

    public Item GetMisteryBoostInfoData(int index) => m_items[index];

    public void UpdateTimer(TimeUnit txtTimer) => m_txtRestOfDay.Value = txtTimer.FormatHHMMSS();

    public void Sold(string dkItemInfo)
    {
        if (!GameApp.TryGet(out GameApp? app))
            return;

        // The offer is gone when midnight came while the player was asked to confirm.
        InGamePlayShopData offers = app.GetUserPlayData().Shop;
        int index = offers.GetRandomBoostInfoIndex(dkItemInfo);
        if (index < 0)
            return;

        var presenter = ShopDataPresenter.Create(app.GetClientData());
        presenter.Setup(dkItemInfo, offers.GetRandomBoostInfo(index).SoldOut);
        RandomBoostCards[index].UpdateView(presenter);
    }

    protected override void OnCreate()
    {
        m_items = [.. MysteryCards.Select(path => Node.Require(path)).Select(card => new Item(card.Name, card))];

        UIComponentLinkInfo links = Node.Require<UIComponentLinkInfo>();
        links.TryLink("TxtRestOfDay", out m_txtRestOfDay);
        links.TryLinkButton("BtnInfoNormal", () => UIShop_Boost_ChanceDetail_Normal.Open());
        links.TryLinkButton("BtnInfoAdvanced", () => UIShop_Boost_ChanceDetail_Advanced.Open());
    }

    /// <summary>A mystery box and its card.</summary>
    public sealed record Item(string dkShopItem, Node linkedTrm);
}
