namespace PellinoMagnar.Stage;

/// <summary>A developer scene: Q and W open the offline income popup, in Korean, for 10 and 20 s away.</summary>
public sealed class Vorn_OfflineIncome : Component
{
    private const string StageID = "Chapter01_stage01_level0";

    private GameData m_clientData = null!;

    protected override void OnStart()
    {
        // The game sets the player's choice again with every stage that it loads.
        if (GameApp.TryGet(out GameApp? app))
            app.SetLocale(StringLocale.KR);
        StringTable.SetLocale(StringLocale.KR);
        m_clientData = GameData.Load(GameData.LoadOption.DEV);
    }

    protected override void OnFrame()
    {
        if (Runtime.Input.WentDown(Key.Q))
            open(TimeUnit.Sec(10));
        else if (Runtime.Input.WentDown(Key.W))
            open(TimeUnit.Sec(20));
    }

    private void open(TimeUnit offlineTime)
    {
        // Loading a stage would sweep the popup away.
        if (GameApp.TryGet(out GameApp? app) && !app.IsInStage)
            return;

        var presenter = OfflineIncomeDataPresenter.Create(m_clientData);
        presenter.Setup(StageID, BigNumber.Create(100), offlineTime, TimeUnit.Sec(3600));
        TaskOfOfflineIncomePopup.Begin(presenter);
    }
}
