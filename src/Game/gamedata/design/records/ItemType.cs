namespace PellinoMagnar.Design;

/// <summary>The kind of an item, which decides what its <see cref="DTItemInfoData.DKEY_contentID"/> names.</summary>
public enum ItemType : short
{
    /// <summary>Coins or gems; no content.</summary>
    CURRENCY = 1,

    /// <summary>The content is a key of both aura_info and aura_effect.</summary>
    BOOST = 2,

    /// <summary>The content is a key of package_info.</summary>
    PACKAGE = 3,

    /// <summary>The content is a key of random_info, whose outcomes are boosts.</summary>
    RANDOM = 4,

    /// <summary>A permanent product; the content is the text key of its description.</summary>
    SYSTEM = 5,

    /// <summary>Pays some seconds of income at once; no content.</summary>
    INSTANT_COIN = 6,
}
