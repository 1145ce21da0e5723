using PellinoMagnar.LocalServices;

namespace PellinoMagnar.Playtest;

/// <summary>Describes a save and writes it through the game's own records. It converts to player options.</summary>
public sealed record SaveRecipe
{
    public const int HighestLevel = int.MaxValue;

    /// <summary>The stage being played. Every entry of the map that leads to it is opened with it.</summary>
    public string StageID { get; init; } = "Chapter01_stage01_level0";

    /// <summary>The lock stands at the end of the block of five that holds the top floor.</summary>
    public int Floors { get; init; } = 1;

    /// <summary>Of every floor, the elevator and the depot, as far as the stage allows.</summary>
    public int Level { get; init; } = 1;

    /// <summary>As <see cref="LockInfo.Step"/>; the wait of step 1 has only just begun.</summary>
    public int LockStep { get; init; }

    /// <summary>A manager stands at every place.</summary>
    public bool Managed { get; init; }

    /// <summary>The chapter's other stages are open too, each with ten managed floors.</summary>
    public bool OpensChapter { get; init; }

    public BigNumber Coins { get; init; }

    public int Gems { get; init; }

    /// <summary>Permanent products only: the contents of a pack are not granted without a running game.</summary>
    public FixedShopProduct[] Owns { get; init; } = [];

    /// <summary>How long ago the player left. At zero there is no offline income to offer.</summary>
    public TimeSpan Away { get; init; }

    /// <summary>Last changes, made just before the save is written.</summary>
    public Action<InGamePlayData>? Edit { get; init; }

    public PlayerOptions Options => new() { Prepare = _ => Write() };

    public static implicit operator PlayerOptions(SaveRecipe recipe) => recipe.Options;

    /// <summary>Writes the save into the current runtime's data folder, which must hold none yet.</summary>
    public void Write()
    {
        var tables = GameData.Load(GameData.LoadOption.DEV);
        var playData = InGamePlayData.LoadFile(tables);
        string dkStage = tables.World.GetDataKeyByStageID(StageID);

        // Nobody gets anywhere else before the tutorial is over, and a visit home must not bring it back.
        string startStageID = playData.Stage.GetID();
        if (dkStage != tables.World.GetDataKeyByStageID(startStageID))
            new SaveRecipe { StageID = startStageID, Floors = TutorialStep13.TargetFloorCount }.build(tables, playData);

        open(tables.World, playData.World, dkStage);
        for (int stars = tables.World.GetPrestigeLevelByStageID(StageID); stars > 0; stars--)
            playData.World.PrestigeLevelUp(dkStage);

        if (OpensChapter)
        {
            string dkChapter = tables.World.GetChapterDataKey(StageID);
            foreach (string dkOther in playData.World.GetAssignedStageDataKeyList(dkChapter).Except([dkStage]))
            {
                open(tables.World, playData.World, dkOther);
                new SaveRecipe { StageID = playData.World.GetStageID(dkOther), Floors = 10, Level = 50, Managed = true }
                    .build(tables, playData);
            }
        }

        build(tables, playData);
        playData.Inven.Coin.Add(StageID, Coins - playData.GetCoinAmount());
        playData.Inven.Cash.AddFree(Gems);
        foreach (string stageID in playData.World.GetOpenStageIDList())
        {
            playData.Time.OnEnterStage(stageID, unpaid: TimeUnit.Ticks(Away.Ticks));
            playData.Time.StampPlayedStage();
        }

        foreach (FixedShopProduct product in Owns)
            playData.Inven.Permanent.Purchase(product.ToDataKey());
        Edit?.Invoke(playData);
        playData.Save();

        // Whoever has a save has been here before, and is not asked for consent again.
        LoginInfo.CreateForGoogle(LocalAccount.NewUserId, "Playtest").SaveFile();
    }

    private static void open(GameData_WorldInfo map, InGamePlayWorldData world, string dataKey)
    {
        if (world.IsOpened(dataKey))
            return;

        if (map.TryGetRequireDataKey(dataKey, 0, out string dkRequired))
            open(map, world, dkRequired);

        if (map.IsChapter(dataKey))
            world.PurchaseChapter(dataKey);
        else
            world.PurchaseStage(map.GetStageID(dataKey, 0));
    }

    /// <summary>Makes the stage the current one and builds it up.</summary>
    private void build(GameData tables, InGamePlayData playData)
    {
        playData.World.SetCurrStageID(StageID);
        playData.ReloadStage(StageID, tables, playData);
        playData.HireManager = InGamePlayHireManagerData.LoadFile(StageID, tables, playData.Files);

        InGamePlayStageData stage = playData.Stage;
        if (stage.ActiveFloorCount == 0)
            stage.ExpandFirstFloor();
        while (stage.ActiveFloorCount < Floors)
            stage.ExpandFloor(1);

        StageObjectAddress[] places =
        [
            stage.GetElevatorAddr(),
            stage.GetDepotAddr(),
            .. Enumerable.Range(0, Floors).Select(index => stage.GetFloorAddr(FloorNumber.Index(index))),
        ];
        foreach (StageObjectAddress place in places)
        {
            stage.SetObjLevel(place, Math.Min(Level, tables.Stage.GetMaxLevel(place)));
            if (Managed)
                hire(tables, playData, place);
        }

        placeLock(tables, stage);
    }

    private void placeLock(GameData tables, InGamePlayStageData stage)
    {
        int blocks = (Floors + LockInfo.FloorsPerBlock - 1) / LockInfo.FloorsPerBlock;
        stage.SetNewLock(FloorNumber.Display(blocks * LockInfo.FloorsPerBlock));
        while (stage.LockStep < LockStep)
            stage.NextLockStep();
        if (LockStep > 0)
            stage.SetWorkTicks(tables.Stage.GetDelayedFloorTime(StageID, stage.GetLockFloor().GetNext()));
    }

    private void hire(GameData tables, InGamePlayData playData, StageObjectAddress place)
    {
        var managerSys = InGameManagerSystem.Create();
        managerSys.SetupData(tables, playData.Inven.Manager);
        ManagerData manager = managerSys.GetHireManagerData(0, StageID, 0, place.Department);
        manager.SetRandomVariationForManager(CharViewVariationPresenter.Create(tables));
        manager.DeployAt(place);
        playData.Inven.Manager.Add(ItemAsManager.Create(manager));
        playData.HireManager.AddHireCount(place.Department);
    }
}
