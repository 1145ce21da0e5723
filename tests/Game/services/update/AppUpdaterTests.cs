/*
 * Checks how the game reacts to an update service that is replaced by Store, whose report is fixed
 * and whose Outcome the test sets between taps. An available update brings up a message box with
 * yes and no; the other reports leave just a line in the log.
 */
namespace PellinoMagnar.Tests;

public sealed class AppUpdaterTests
{
    [Fact]
    public void An_update_is_offered_once_for_each_stage_load_and_again_after_a_cancel()
    {
        var store = new Store(new(UpdateError.NoError, new(UpdateAvailability.UpdateAvailable)));
        using Player game = start(store);
        Assert.Single(game.All<UIMsgBox>());
        Assert.False(game.Tap("BtnNo").Wait(2).Has<UIMsgBox>());

        game.App.RestartStage();
        // Set before BtnYes is tapped, as the outcome is read when the update starts. After the
        // cancel the box must be back, or the later tap on BtnYes would find nothing.
        store.Outcome = UpdateError.UserCancelled;
        game.EnterStage().Tap("BtnYes").Wait(2);
        Assert.Contains(game.Log, line => line.EndsWith("업데이트 진행을 취소했습니다."));

        store.Outcome = UpdateError.NoError;
        Assert.False(game.Tap("BtnYes").Wait(2).Has<UIMsgBox>());
        Assert.Single(game.Log, "Update Complete!!");
    }

    /// <summary>
    /// A null availability gives a report without update information, as opposed to one whose
    /// availability is Unknown.
    /// </summary>
    [Theory]
    [InlineData(UpdateError.NoError, UpdateAvailability.UpdateNotAvailable, "이미 최신 버전입니다.")]
    [InlineData(UpdateError.NoError, UpdateAvailability.Unknown, "관리자를 시작할 수 없습니다.")]
    [InlineData(UpdateError.NoError, null, "Check Failed. Error:UnknownMessage:업데이트를 확인할 수 없습니다.")]
    [InlineData(UpdateError.AppNotOwned, null, "설치된 앱이 아니므로")]
    public void Any_other_answer_is_only_logged(UpdateError error, UpdateAvailability? availability, string logged)
    {
        using Player game = start(new Store(new(error, availability is { } known ? new(known) : null)));

        Assert.False(game.Has<UIMsgBox>());
        Assert.Single(game.Log, line => line.Contains(logged));
    }

    /// <summary>
    /// The service is added while the runtime is set up, so it is in place before the stage loads
    /// and asks for updates.
    /// </summary>
    private static Player start(IAppUpdateService store) =>
        Player.StartInStage(Saves.Early.Options with { Services = runtime => runtime.AddService(store) });

    private sealed class Store(UpdateReport report) : IAppUpdateService
    {
        public UpdateError Outcome { get; set; }

        public Task<UpdateReport> RequestInfo() => Task.FromResult(report);

        public Task<UpdateError> StartImmediateUpdate(UpdateInfo info) => Task.FromResult(Outcome);
    }
}
