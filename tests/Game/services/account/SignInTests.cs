/*
 * Follows the way from the start of the app to a signed-in user or a guest, under good and bad
 * answers from the account service. The first tests use the default services, while the failing
 * cases install a stub that refuses or delays. Several tests restart the game, because what was
 * stored decides whether the next start asks again. Time limits matter throughout: some prove that
 * nothing holds the player up, others let a timeout run out.
 */
namespace PellinoMagnar.Tests;

public sealed class SignInTests
{
    [Fact]
    public void A_first_start_signs_in_and_accepts_the_terms_without_a_prompt_or_a_wait()
    {
        using var game = Player.Start();

        // The short limit is the proof that no prompt or wait stands in the way.
        game.WaitUntil(() => game.App.IsInStage, seconds: 0.8);

        Assert.Equal("Orchard Keeper (Google)  Ver 1.0.0", game.App.User.GetPlayerInfo());
        Assert.True(LoginInfo.TryLoadFile(out LoginInfo stored) && stored.uid == game.App.User.GetUserID());
        Assert.Equal(Sys.NowTimeStamp, game.Runtime.Service<LocalGameServer>().Store.GetAcceptTime(stored.uid));
    }

    [Fact]
    public void A_korean_first_start_goes_on_only_with_both_required_consents()
    {
        using var game = Player.Start(new PlayerOptions { Language = "Korean" });

        // One of these two consents is optional, so accepting stays blocked. Escape and a tap
        // outside must not dismiss the sheet either.
        game.Tap("BtnAgreeAd").Tap("BtnAgreement").Press(Key.Escape).TapAt(new Vector2(0, -900)).Wait(1);
        Assert.False(game.CanTap("BtnAcceptAgreement"));
        Assert.True(game.Tap("BtnPersonalInfoPolicy").CanTap("BtnAcceptAgreement"));
        // Tapping a consent again withdraws it, and the button goes dead at once.
        Assert.False(game.Tap("BtnAgreement").CanTap("BtnAcceptAgreement"));
        game.Tap("LinkAgreement").Tap("LinkPersonalInfoPolicy");
        Assert.Equal(
            ["/pages/ko/terms", "/pages/ko/privacy"], game.OpenedUrls.Select(url => new Uri(url).AbsolutePath));
        // Nothing about the login may be stored before the player has accepted.
        Assert.False(LoginInfo.FileExist);

        // The first tap restores the withdrawn consent. The double tap on accept must start only
        // one sign-in task.
        game.Tap("BtnAgreement").DoubleTap("BtnAcceptAgreement").WaitUntil(() => game.App.IsInStage, seconds: 2);

        Assert.Single(game.All<TaskOfGoogleSignIn>());
        game.Restart().WaitUntil(() => game.App.IsInStage, seconds: 1);
    }

    [Theory]
    [InlineData("BtnContinue", true)]
    [InlineData("BtnCancel", false)]
    [InlineData("BtnClose", false)]
    public void After_a_disconnect_the_sheet_asks_until_the_player_continues(string answer, bool signedIn)
    {
        using var game = Player.StartInStage(Saves.Early);
        TaskOfGoogleSignIn.TryLogout();

        // Twelve seconds pass before the answer to show that the sheet keeps waiting, and twelve
        // after it to let any late message box appear.
        game.Restart().Wait(12).Tap("UIAccountSheet/" + answer).EnterStage().FastForward(12);

        Assert.Equal(signedIn, game.App.User.IsSignIn);
        Assert.False(game.Has<UIMsgBox>());
        // Only continuing stores a login; after cancelling or closing, the sheet returns at the
        // next start.
        Assert.Equal(!signedIn, game.Restart().Wait(1).Has<UIAccountSheet>());
    }

    [Fact]
    public void A_sheet_that_cannot_open_is_offered_again_without_counting_as_a_failure()
    {
        // The silent attempt is cancelled from the outset, so the task goes on to ask the player,
        // which the stub refuses every time.
        var account = new StubbornAccount(Task.FromCanceled<AccountUser>(new CancellationToken(true)));
        using var game = Player.Start(new PlayerOptions { LoadsScene = false, Services = account.Install });
        StringTable.SetLocale(StringLocale.US);
        List<LoginInfo> results = [];
        TaskOfGoogleSignIn.Create().Begin(results.Add, silently: true);

        game.Tap("BtnYes").Wait(1).Tap("BtnYes").Wait(1).Tap("BtnNo").FastForward(12);

        // The service is asked once at first and once for each of the two "BtnYes". The closing
        // "BtnNo" must deliver a single result, a guest.
        Assert.Equal(3, account.TimesAsked);
        Assert.Equal([(InGameUser.SignType.GUEST, 2)], results.Select(result => (result.signType, result.failCount)));
        Assert.False(game.Has<UICommon>());
    }

    [Fact]
    public void A_lost_report_ends_in_a_notice_and_a_guest_even_if_it_turns_up_later()
    {
        // This task stays open until the test completes it, which stands for an answer that does
        // not come in time.
        var report = new TaskCompletionSource<AccountUser>();
        using var game = Player.Start(new PlayerOptions { Services = new StubbornAccount(report.Task).Install });

        // Escape must not end the wait, which still shows after nine seconds; the notice follows
        // within two more.
        Assert.True(game.Wait(1).Press(Key.Escape).Wait(8).Sees("Just a moment"));
        game.WaitFor("UIMsgBox", seconds: 2);
        // The answer arrives after the notice and must not turn the guest into a signed-in user.
        report.SetResult(new AccountUser("late", "Late", ""));
        game.Wait(1).Press(Key.Escape).EnterStage();

        Assert.Equal("Guest (Sign out)  Ver 1.0.0", game.App.User.GetPlayerInfo());
        Assert.Null(UINetworkDelay.Open());
    }

    /// <summary>Never manages to ask the player.</summary>
    private sealed class StubbornAccount(Task<AccountUser> silentAttempt) : IAccountService
    {
        public int TimesAsked { get; private set; }

        public void Install(Runtime runtime) => runtime.AddService<IAccountService>(this);

        /// <summary>
        /// Each call hands out the same task, so its outcome is set by the test that made the stub.
        /// </summary>
        public Task<AccountUser> SignInSilently(AccountConfiguration configuration) => silentAttempt;

        /// <summary>
        /// Throws at once instead of returning a failed task. The counter rises while the message
        /// is being built, so each refusal is counted.
        /// </summary>
        public Task<AccountUser> SignIn(AccountConfiguration configuration) =>
            throw new SignInException(SignInStatus.Error, $"Refusal {++TimesAsked}");

        public void SignOut() { }

        public void Disconnect() { }
    }
}
