/*
 * Keeps a node for each linked permanent product and shows it only while the product is not
 * bought. OnCreate fills the dictionary, UpdateView checks each product against the purchases, and
 * OnBuyProduct hides one shortcut without consulting them. A tap opens the product's banner, and
 * ShowStarterPackIfDeserve can open the starter pack's after a delay.
 */
namespace PellinoMagnar.Screens;

/// <summary>The shortcuts to the permanent products that are not bought yet.</summary>
public sealed class UISubTopShortCutToShop : Component
{
    /// <summary>
    /// Both limits count as within: a first floor at level 3 with two active floors qualifies,
    /// while level 2 or a third floor does not.
    /// </summary>
    private const int StarterPackMinLevel = 3;
    private const int StarterPackMaxFloors = 2;

    private static readonly TimeUnit s_starterPackDelay = TimeUnit.Sec(3);

    private readonly Dictionary<FixedShopProduct, Node> m_shortCuts = [];

    public void UpdateView(InGamePlayData playData)
    {
        foreach ((FixedShopProduct product, Node shortCut) in m_shortCuts)
            shortCut.Active = !playData.Inven.Permanent.HasPurchased((int)product);
    }

    /// <summary>
    /// A product without a shortcut is not in the dictionary, and the call then does nothing.
    /// </summary>
    public void OnBuyProduct(int enumDkShop) =>
        m_shortCuts.GetValueOrDefault((FixedShopProduct)enumDkShop)?.Active = false;

    /// <summary>Offers the starter pack, in a moment, to a newcomer who has got the first branch going.</summary>
    public void ShowStarterPackIfDeserve(InGamePlayData playData)
    {
        InGamePlayStageData stage = playData.Stage;
        // All five must hold: the pack is not bought, the stage is a tutorial one, its first floor
        // has reached the level, few floors are active, and a valid manager is deployed on that
        // first floor.
        if (!playData.Inven.Permanent.HasPurchased((int)FixedShopProduct.START_PACK)
            && GameFunc.IsTutorialStage(stage.GetID())
            && stage.GetFloorLevel(FloorNumber.First) >= StarterPackMinLevel
            && stage.ActiveFloorCount <= StarterPackMaxFloors
            && playData.Inven.Manager.GetDeployed(stage.GetFloorAddr(FloorNumber.First)).IsValid)
        {
            TaskOfDelay.Begin(offerStarterPack, s_starterPackDelay);
        }
    }

    protected override void OnCreate()
    {
        UIComponentLinkInfo links = Node.Require<UIComponentLinkInfo>();
        link(FixedShopProduct.DOUBLE_INCOME, "BtnIncome2x", "RtrmIncome2x");
        link(FixedShopProduct.START_PACK, "BtnStarterPack", "RtrmStarterPack");
        link(FixedShopProduct.GEM_SAIL, "BtnGemSale", "RtrmGemSale");

        void link(FixedShopProduct product, string button, string rect)
        {
            // The button opens the banner, while the rect is the node that is shown or hidden.
            links.TryLinkButton(button, () => openBanner(product));
            if (links.TryLink(rect, out Node shortCut))
                m_shortCuts[product] = shortCut;
        }
    }

    private void offerStarterPack()
    {
        // The stage may have been left, or the pack bought, during the wait.
        if (this.IsAlive() && m_shortCuts[FixedShopProduct.START_PACK].Active)
            openBanner(FixedShopProduct.START_PACK);
    }

    private static void openBanner(FixedShopProduct product)
    {
        // A banner that is already open stays, whichever product it shows, and no second one is
        // laid over it.
        if (!UISys.TryGetPopupUI<UIFront_Banner>(out _))
            UIFront_Banner.Open(product, out _);
    }
}
