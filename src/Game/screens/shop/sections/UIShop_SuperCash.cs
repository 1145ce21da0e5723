/*
 * Fills the gem pack cards from the authored shop keys, using one presenter in turn for each, and
 * passes their clicks on to OnClickBuy.
 */
namespace PellinoMagnar.Screens;

/// <summary>The shop's section of gem packs.</summary>
public sealed class UIShop_SuperCash : Component
{
    [Authored]
    private int[] m_instantCashShopDataKeyList = [];

    public Action<string>? OnClickBuy { get; set; }

    public void UpdateView(GameData clientData)
    {
        var presenter = SuperCashDataPresenter.Create(clientData);
        List<UISubSuperCash> cards = Node.GetAllInChildren<UISubSuperCash>(includeInactive: true);
        // Pairs by position and stops at the shorter list, so the order of the keys decides which
        // card sells what.
        foreach ((int key, UISubSuperCash card) in m_instantCashShopDataKeyList.Zip(cards))
        {
            presenter.Setup(key.ToString());
            card.UpdateView(presenter);
            card.OnClickBuy = dkShop => OnClickBuy?.Invoke(dkShop);
        }
    }
}
