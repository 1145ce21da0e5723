/*
 * Ties each entry name in the save bundle to the record type stored under it, so that damage shows
 * before play begins. When a bundle's text is read, the first entry of each name passes through
 * Verify, which picks a decoder by name and runs it. An error from there makes SaveStore turn to
 * the previous bundle.
 */
namespace PellinoMagnar.Save;

/// <summary>The names of the bundle's entries, and which record each of them holds.</summary>
public static class SaveEntry
{
    /// <summary>
    /// Wrappers look their record up by these names, so a changed value leaves the entry in
    /// existing saves unfound.
    /// </summary>
    public const string World = "WorldStageData.json";
    public const string Aura = "AuraData.json";
    public const string Coin = "Inven_Coin.json";
    public const string Cash = "Inven_Cash.json";
    public const string Boost = "Inven_Boost.json";
    public const string Manager = "Inven_Manager.json";
    public const string Permanent = "Inven_Permanent.json";
    public const string Time = "PlayTime.json";
    public const string Ad = "AdData.json";
    public const string Shop = "ShopData.json";
    public const string Mail = "MailData.json";
    public const string Tutorial = "TutorialData.json";

    /// <summary>Raises a format error unless the entry decodes. An entry of an unknown name is let through.</summary>
    internal static void Verify(string name, string contents)
    {
        // Whole names are tried first; the two prefixes then cover the entries kept per stage.
        Action<string>? decodeRecord = name switch
        {
            "" => throw new InvalidDataException("An entry has no name."),
            World => decode<PlayWorldData>,
            Aura => decode<PlayAuraData>,
            Coin => decode<InventoryCoinData>,
            Cash => decode<InventoryCashData>,
            Boost => decode<InventoryBoostData>,
            Manager => decode<InventoryManagerData>,
            Permanent => decode<InventoryPermanentData>,
            Time => decode<PlayTimeData>,
            Ad => decode<PlayAdData>,
            Shop => decode<PlayShopData>,
            Mail => decode<PlayMailData>,
            Tutorial => decode<PlayTutorialData>,
            _ when startsWith(name, InGamePlayStageData.STAGEDATAFILEBASE) => decode<PlayStageData>,
            _ when startsWith(name, InGamePlayHireManagerData.HIREFILEBASE) => decode<PlayHireManagerData>,
            _ => null,
        };
        // Null means an unknown name, whose contents go unchecked and stay in the bundle.
        decodeRecord?.Invoke(contents);
    }

    private static bool startsWith(string name, string prefix) => name.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>
    /// The decoded record is dropped, since only a raised error matters; values out of range are
    /// left to each wrapper's _repair.
    /// </summary>
    private static void decode<T>(string contents)
        where T : struct => UserLocalFile<T>.ImportFromBase64(contents);
}
