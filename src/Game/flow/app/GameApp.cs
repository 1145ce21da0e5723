using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Flow;

/// <summary>The application object: owns everything that lives as long as the game runs.</summary>
public sealed class GameApp : Component
{
    public const string TRMNAME = "GameApp";

    private readonly InGameUser m_user = InGameUser.Create();
    private GameData? m_clientData;
    private InGamePlayData? m_userPlayData;

    public InGameUser User => m_user;

    /// <summary>A developer scene may have no application; a caller that gets none skips its work.</summary>
    public static bool TryGet([NotNullWhen(true)] out GameApp? app)
    {
        app = Runtime.Current.Scene.Find(TRMNAME)?.Get<GameApp>();
        return app is not null;
    }

    public static string GetAppIdentifier() => Runtime.Current.Device.AppIdentifier;

    public static string GetVersion() => Sys.GetVersion();

    public GameData GetClientData() => m_clientData ??= GameData.Load(GameData.LoadOption.DEV);

    /// <summary>A forced reload makes a new object from the save: whoever kept the old one has stale data.</summary>
    public InGamePlayData GetUserPlayData(bool forceReload = false) => getOrLoadUserPlayData(forceReload);

    /// <summary>The language that the player chose, or else the device's.</summary>
    public StringLocale GetLocale()
    {
        LocaleInfo info = default;
        return UserLocalFile<LocaleInfo>.TryLoad(nameof(LocaleInfo), ref info)
            && info.LocaleName is StringLocale.KR or StringLocale.US
            ? info.LocaleName
            : Sys.GetLocale();
    }

    public void SetLocale(StringLocale locale)
    {
        var info = new LocaleInfo { LocaleName = locale };
        UserLocalFile<LocaleInfo>.TrySave(nameof(LocaleInfo), ref info);
    }

    private InGamePlayData getOrLoadUserPlayData(bool forceReload)
    {
        if (m_userPlayData is null || forceReload)
        {
            m_userPlayData = InGamePlayData.LoadFile(GetClientData());
        }

        return m_userPlayData;
    }

    /// <summary>The saved choice of language.</summary>
    public struct LocaleInfo
    {
        public StringLocale LocaleName;
    }
}
