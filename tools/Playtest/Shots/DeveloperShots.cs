/*
 * Opens developer scenes and presses some of their buttons, so that the pictures show results and
 * not just blank forms. Most shots come from the scene helper, which needs a scene name and the
 * buttons in the order to press them. The offline income scene starts from a save and enters the
 * stage, and the flowchart is built by hand without a scene.
 */
namespace PellinoMagnar.Playtest;

/// <summary>The developer scenes, each after some use.</summary>
internal sealed class DeveloperShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        scene("dev-server-console", "ServerConsole", "BtnPostTerms", "BtnGetTerms", "BtnGetSave", "BtnGetMail"),
        scene("dev-self-test", "UnitTest"),
        scene("dev-runtime-test", "RuntimeTest", "BtnR"),
        scene("dev-underground", "Underground", "BtnQ"),
        new("dev-offline-income", Saves.Early.Options with { Scene = "OfflineIncome" }, game => game.EnterStage()),
        scene("dev-character-looks", "CharacterLooks", "BtnT"),
        scene("dev-cloud-compare", "CloudCompare", "BtnSameAccount", "BtnLoadCloud", "BtnConfirm"),
        scene("dev-placeholder-ad", "DummyAd", "BtnWithReward"),
        scene("dev-videos", "Videos"),
        scene("dev-store", "IAPDemo", "BtnInitialize"),
        scene("dev-notifications", "Notifications", "BtnCreateChannel", "BtnSendLater1"),
        scene("dev-attribution", "Attribution", "BtnLogEvent"),
        scene("dev-updates", "Updates", "BtnCheck"),
        new("dev-flowchart", PlayerOptions.Empty, _ =>
        {
            var chart = UIFlowchart.Create();
            chart.SetSymbol(UIFlowchart.FlowSymbol.Decision);
            chart.SetTitleText("Terms accepted?");
            chart.SetResultText("The server has no record of this user.");
            chart.SetBtnGroupToYesNo(null, () => chart.Close());
        }),
    ];

    /// <summary>
    /// Half a second passes before each tap, the first included, which gives the scene and the
    /// previous tap time to take effect. Without taps the loop does nothing and the scene is
    /// pictured as it opens.
    /// </summary>
    private static Shot scene(string name, string scene, params string[] taps) => new(
        name, new PlayerOptions { Scene = scene }, game => Array.ForEach(taps, target => game.Wait(0.5).Tap(target)));
}
