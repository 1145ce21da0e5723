namespace PellinoMagnar.Flow;

/// <summary>The letter to support, begun for the player in the language of the device.</summary>
public static class SupportMail
{
    public static string GetLink(InGameUser user)
    {
        (string subject, string prompt) = Sys.LocaleIsKorea
            ? ("[펠리노마그나르] 도움이 필요합니다!", "[버그 또는 제안] : ")
            : ("[Pellino Magnar] Need Support!", "[Bug or Suggest] : ");
        string body = $"[User ID]: {user.GetUserID()}\n[Version] : {Sys.GetVersion()}\n[OS] : {Sys.GetOSName()}\n";
        return $"mailto:{GameSettings.Current.SupportMail}"
            + $"?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body + prompt)}";
    }
}
