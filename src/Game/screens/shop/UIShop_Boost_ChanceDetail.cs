/*
 * Fills a popup with one row per item that a mystery box may yield, each with an icon, a
 * description and a percentage. The base class goes from the shop key to the product item, then to
 * that item's content key, and asks the random table for the shares under it. The sealed classes
 * supply only the key and the popup to open. The rows are built while the popup initialises, so
 * the key must be known without any setup call.
 */
using System.Globalization;

namespace PellinoMagnar.Screens;

/// <summary>Lists what a mystery box may hold, with the chances by which it is really drawn.</summary>
public abstract class UIShop_Boost_ChanceDetail : UICommon
{
    /// <summary>The box's key in shop_info.</summary>
    protected abstract string ShopDataKey { get; }

    protected override void _onInitComponent()
    {
        if (!GameApp.TryGet(out GameApp? app) || !_tryLink("RowProto", out Node proto))
            return;

        GameData tables = app.GetClientData();
        DTItemInfoData? box = tables.Item.Get(tables.Shop.Get(ShopDataKey)?.DKEY_item_product);
        // One presenter serves every row. Setup overwrites it, so its icon and text are copied
        // into the row before the next pass.
        var presenter = BoostItemPresenter.Create(tables);
        foreach ((string dkItem, double share) in tables.RandomInfo.GetShares(box?.DKEY_contentID))
        {
            // An item that the table lacks gets no row, and the other shares are not scaled up, so
            // the percentages shown can then add up to less than 100.
            if (tables.Item.Get(dkItem) is not { } item)
                continue;

            presenter.Setup(dkItem, item);
            Node row = proto.Clone();
            row.Name = dkItem;
            row.Require<Image>("Icon").Sprite = presenter.GetIconSprite();
            row.Require<Text>("Label").Value = presenter.Desc;
            // The share is a fraction, and the percent sign in the format multiplies it by 100:
            // 0.125 shows as 12.5% and 0.00004 as 0%.
            row.Require<Text>("Value").Value = share.ToString("0.##%", CultureInfo.InvariantCulture);
            row.Active = true;
        }
    }
}

/// <summary>The chances of the wooden box.</summary>
public sealed class UIShop_Boost_ChanceDetail_Normal : UIShop_Boost_ChanceDetail
{
    protected override string ShopDataKey => "103000";

    public static UIShop_Boost_ChanceDetail_Normal Open() =>
        _openPopup<UIShop_Boost_ChanceDetail_Normal>("Boost/UIShop_Boost_ChanceDetail_Normal");
}

/// <summary>The chances of the golden box.</summary>
public sealed class UIShop_Boost_ChanceDetail_Advanced : UIShop_Boost_ChanceDetail
{
    protected override string ShopDataKey => "103001";

    public static UIShop_Boost_ChanceDetail_Advanced Open() =>
        _openPopup<UIShop_Boost_ChanceDetail_Advanced>("Boost/UIShop_Boost_ChanceDetail_Advanced");
}
