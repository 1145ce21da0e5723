namespace PellinoMagnar.Screens;

/// <summary>
/// Shows what a product holds, as the tables have it, so that an advertisement cannot promise anything else. Its
/// hidden child "Proto" is copied for each item.
/// </summary>
public sealed class UISubProductContents : Component
{
    public FixedShopProduct Product { get; set; }

    protected override void OnStart()
    {
        if (!GameApp.TryGet(out GameApp? app))
            return;

        var presenter = ItemDataPresenter.Create(app);
        presenter.SetupWithShopDataKey(Product.ToDataKey());
        Node proto = Node.Require("Proto");
        for (int index = 0; index < presenter.ItemCount; index++)
        {
            ItemDataPresenter.ItemView item = presenter.GetItemView(index);
            Node entry = proto.Clone();
            entry.Name = item.DataKey;
            entry.Require<Image>("Icon").Sprite = item.Icon;
            entry.Require<Text>("Count/Amount").Value = item.Amount ?? "";
            entry.Find("Time")?.Active = item.DurationText is not null;
            entry.Find("Time/Text")?.Get<Text>()?.Value = item.DurationText ?? "";
            entry.Active = true;
        }
    }
}
