namespace PellinoMagnar.Design;

/// <summary>The icons of items, as sprites and as markup for texts.</summary>
public static class GameIcon
{
    public const string INGAME_ROOT = "UI/InGame/";
    public const string INVALID_ICON = "ui_icon_secret_item";

    // The tables may name an icon with this ending.
    private const string Extension = ".png";

    public static Sprite? GetInGameSprite(string? imgName) =>
        ResourceSys.GetSpriteWithoutExtention(INGAME_ROOT + imgName, Extension);

    /// <summary>The markup that shows a sprite, whose name may carry folders and an ending.</summary>
    public static string GetTextIcon(string spriteName) =>
        FixedTextIcon.GetTextIcon(spriteName[(spriteName.LastIndexOf('/') + 1)..].Replace(Extension, ""));

    /// <summary>An amount behind the markup of its currency's icon.</summary>
    public static string WithIcon(string textIcon, string amount) =>
        StringTable.Format(FixedStr.FORMAT_PRICE_WITH_ICON, textIcon, amount);

    public static Sprite? GetItemIcon(GameData clientData, string? dkItem) =>
        GetInGameSprite(getIconName(clientData, dkItem));

    public static string GetItemIconText(GameData clientData, string? dkItem) =>
        GetTextIcon(getIconName(clientData, dkItem));

    public static Sprite? GetUsedCurrencyIcon(GameData clientData, string dkWorldStage, int prestigeLv) =>
        GetItemIcon(clientData, clientData.World.GetUsedCurrencyItemDataKey(dkWorldStage, prestigeLv));

    public static string GetUsedCurrencyTextIcon(GameData clientData, string dkWorldStage, int prestigeLv) =>
        GetItemIconText(clientData, clientData.World.GetUsedCurrencyItemDataKey(dkWorldStage, prestigeLv));

    public static Sprite? GetMaterialIcon(GameData clientData, string dkWorldStage, int prestigeLv) =>
        GetItemIcon(clientData, clientData.World.GetUsedMaterialItemDataKey(dkWorldStage, prestigeLv));

    public static string GetMaterialTextIcon(GameData clientData, string dkWorldStage, int prestigeLv) =>
        GetItemIconText(clientData, clientData.World.GetUsedMaterialItemDataKey(dkWorldStage, prestigeLv));

    public static Sprite? GetRequiredCurrencyIcon(GameData clientData, string dkWorldStage, int prestigeLv) =>
        GetItemIcon(clientData, clientData.World.GetRequiredCurrencyItemDataKey(dkWorldStage, prestigeLv));

    public static string GetRequiredCurrencyTextIcon(GameData clientData, string dkWorldStage, int prestigeLv) =>
        GetItemIconText(clientData, clientData.World.GetRequiredCurrencyItemDataKey(dkWorldStage, prestigeLv));

    // A mail may name an item that this version does not know.
    private static string getIconName(GameData clientData, string? dkItem) =>
        clientData.Item.Get(dkItem)?.IconImage ?? INVALID_ICON;
}
