namespace PellinoMagnar.Playtest;

/// <summary>What can come between the start of the game and the first stage.</summary>
internal sealed class OnlineShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("network-wait", Saves.Early, game =>
        {
            game.EnterStage();
            UINetworkDelay.Open();
        }),
        new("consent", PlayerOptions.Empty, game =>
        {
            StringTable.SetLocale(Sys.GetLocale());
            UIEntryBackdrop.Open();
            UIKoreaAgreement.Open();
            game.Tap("BtnAgreement").Tap("BtnPersonalInfoPolicy");
        }),
        new("account", Saves.Early.Options with { Services = _ => TaskOfGoogleSignIn.TryLogout() },
            game => game.WaitFor("BtnContinue")),
        cloud("cloud-choice", otherUser: false, tap: null),
        cloud("cloud-choice-overwrite", otherUser: true, tap: null),
        cloud("cloud-confirm-load", otherUser: false, "BtnLoadCloud"),
        cloud("cloud-confirm-keep", otherUser: false, "BtnKeepLocal"),
        cloud("cloud-confirm-overwrite", otherUser: true, "BtnSaveLocal"),
    ];

    /// <summary>
    /// A late game goes to the cloud on quitting, and an early one then takes its place on the device.
    /// </summary>
    private static Shot cloud(string name, bool otherUser, string? tap) => new(name, Saves.Late, game =>
    {
        game.EnterStage().Restart(away: TimeSpan.FromDays(2));
        File.Delete(UserFile.GetFullFilePath(InGamePlayDataFile.FILENAME));
        Saves.Early.Write();
        if (otherUser)
            LoginInfo.CreateForGuest(0).SaveFile();

        game.WaitFor("BtnLoadCloud");
        if (tap is not null)
            game.Tap(tap);
    });
}
