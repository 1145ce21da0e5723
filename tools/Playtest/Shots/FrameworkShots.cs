/*
 * Shows basic screens without a save or a stage. Both helpers start from empty options: alone sets
 * the language and opens the screen, and overLoading goes through alone but first puts a loading
 * screen behind it.
 */
namespace PellinoMagnar.Playtest;

/// <summary>The title, the loading screen, the standard dialogs and the kit that all screens are made of.</summary>
internal sealed class FrameworkShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        alone("title", _ => UILoading.Create().SetProgress(0.7f)),
        overLoading("loading", _ => { }),
        overLoading("message-ok", _ => UIMsgBox.CreateOk(
            StringTable.GetText("MSG_WARNING_INSUFFICIENT_CASH_TITLE"),
            StringTable.GetText("MSG_WARNING_INSUFFICIENT_CASH_DESC"))),
        overLoading("message-yes-no", _ => UIMsgBox.CreateYesNo(
            StringTable.GetText("MSG_WARNING_MANAGER_CANCEL_DEPLOY_TITLE"),
            StringTable.GetText("MSG_WARNING_MANAGER_CANCEL_DEPLOY_DESC"))),
        overLoading("message-long", _ => UIMsgBox.CreateOk(
            StringTable.GetText("MSG_WARNING_NOTICE_TITLE"), StringTable.GetText("MSG_SAVE_WRITE_FAILED"))),
        overLoading("quit", _ => UIConfirmExit.Create()),
        overLoading("text-input", _ => UIEditTextConfirm.Create()),
        overLoading("touch", _ => UITouchBoard.Setup().CreateEffect(Vector2.Zero)) with { SettleSeconds = 0.16 },
        overLoading("kit", _ => ResourceSys.Instantiate("UI/Kit/Sampler").Add<UICommon>()),
    ];

    private static Shot overLoading(string name, Action<Player> open) => alone(name, game =>
    {
        // Whatever loading screen this call returns is destroyed, and the next line makes the one
        // that stays, at 40 percent.
        UILoading.Create().Node.Destroy();
        UILoading.Create().SetProgress(0.4f);
        open(game);
    });

    private static Shot alone(string name, Action<Player> open) => new(name, PlayerOptions.Empty, game =>
    {
        // The language comes first because the actions look up their texts in StringTable only
        // when they run, which is inside open.
        StringTable.SetLocale(Sys.GetLocale());
        open(game);
    });
}
