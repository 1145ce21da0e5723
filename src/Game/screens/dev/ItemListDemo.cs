/*
 * Opens the boost list on start, logs its taps, quits the application when the list closes, and
 * adds one row for each booster that the item table yields, in the order it yields them.
 */
namespace PellinoMagnar.Screens;

/// <summary>A developer scene: <see cref="UIItemListView"/> with every boost of the tables.</summary>
public sealed class ItemListDemo : Component
{
    protected override void OnStart()
    {
        var list = UIItemListView.Create();
        list.OnClickItem = dkItem => SystemLog.WriteFormat("Tapped the item {0}", dkItem);
        list.OnClickAddBuff = () => SystemLog.Write("Tapped the add button");
        list.OnClose = Sys.AppQuit;

        var items = GameData_Item.Load(GameData.LoadOption.DEV);
        foreach ((string dkItem, DTItemInfoData item) in items.GetListOfBoosterType())
            list.AddItem(dkItem, item);
    }
}
