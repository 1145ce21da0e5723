/*
 * Turns an existing node of the map into a lock with a buy button. UpdateView hides the lock once
 * its chapter is open, and otherwise has UnlockOffer fill in the price, whose value is kept for
 * the next tap.
 */
namespace PellinoMagnar.Screens;

/// <summary>The lock on a chapter's island. Its node is named by the key that it guards.</summary>
public sealed class UISubWorldLockView : Component
{
    private Node m_lock = null!;
    private Text m_txtCost = null!;
    private Image m_imgCoinIcon = null!;
    private Button m_btnPurchase = null!;
    private Shine m_shinyPurchase = null!;
    private BigNumber m_cost;

    public Action<string, BigNumber>? OnClickPurchase { get; set; }

    public static UISubWorldLockView CreateAt(Node rtrmLock)
    {
        UISubWorldLockView view = rtrmLock.GetOrAdd<UISubWorldLockView>();
        view.m_lock = rtrmLock;
        view.m_txtCost = rtrmLock.Require<Text>("Button_Unlock/Cost/Text_Cost");
        view.m_imgCoinIcon = rtrmLock.Require<Image>("Button_Unlock/Cost/Img_Gold");
        view.m_shinyPurchase = rtrmLock.Require<Shine>("Button_Unlock");
        view.m_btnPurchase = rtrmLock.Require<Button>("Button_Unlock");
        // The cost is read from the view at the time of the tap, so the callback gets the price
        // last shown, together with the node's name as the chapter key.
        view.m_btnPurchase.OnClick = () => view.OnClickPurchase?.Invoke(rtrmLock.Name, view.m_cost);
        return view;
    }

    public void UpdateView(InGamePlayData playData)
    {
        string dkWorld = m_lock.Name;
        InGamePlayWorldData world = playData.World;
        m_lock.Active = !world.IsOpened(dkWorld);
        // An opened chapter has nothing left to sell, so price and icon are not looked up.
        if (!m_lock.Active)
            return;

        m_cost = UnlockOffer.Show(playData, dkWorld, m_txtCost, m_btnPurchase, m_shinyPurchase);
        m_imgCoinIcon.Sprite = world.GetRequiredCurrencyIcon(dkWorld, world.GetPrestigeLevel(dkWorld));
    }
}
