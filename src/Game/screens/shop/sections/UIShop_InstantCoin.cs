/*
 * Fills the coin pack cards from the authored shop keys and passes their clicks on to OnClickBuy.
 * It also remembers the amount that each card was given, so that a purchase can be compared with
 * or paid by what the player saw.
 */
namespace PellinoMagnar.Screens;

/// <summary>The shop's section of instant coin packs.</summary>
public sealed class UIShop_InstantCoin : Component
{
    private readonly Dictionary<string, BigNumber> m_shownAmounts = [];

    [Authored]
    private int[] m_instantCoinShopDataKeyList = [];

    public Action<string>? OnClickBuy { get; set; }

    public void UpdateView(GameData clientData, InGamePlayData playData)
    {
        var presenter = InstantCoinDataPresenter.Create(clientData);
        List<UISubInstantCoin> cards = Node.GetAllInChildren<UISubInstantCoin>(includeInactive: true);
        // Keys and cards are paired by position, and the longer list's surplus is ignored: six
        // keys and four cards fill four cards.
        foreach ((int key, UISubInstantCoin card) in m_instantCoinShopDataKeyList.Zip(cards))
        {
            presenter.Setup(key.ToString(), playData);
            m_shownAmounts[presenter.DataKey] = presenter.CoinAmount;
            card.UpdateView(presenter);
            // Assigned, not added, so repeated updates do not stack handlers. The section's own
            // callback is read on the click and may be set later.
            card.OnClickBuy = dkShop => OnClickBuy?.Invoke(dkShop);
        }
    }

    /// <summary>The coins that the pack's card promises.</summary>
    public BigNumber GetShownAmount(string dkShop) => m_shownAmounts.GetValueOrDefault(dkShop);
}
