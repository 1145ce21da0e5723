/*
 * Bundles the stage ID, player data, game data, manager system and stage objects that manager
 * popups and hiring hand to each other; Create reads them once, so a context keeps the stage ID
 * that was current then.
 */
namespace PellinoMagnar.Stage;

/// <summary>What the manager tasks share while one stage is played.</summary>
public sealed class ContextOfManagerTask
{
    public required string stageID { get; init; }

    public required InGamePlayData playData { get; init; }

    public required GameData clientData { get; init; }

    public required InGameManagerSystem managerSys { get; init; }

    public required GameStageObjectSet stageObjectSet { get; init; }

    public static ContextOfManagerTask Create(GameApp app) => new()
    {
        stageID = app.GetUserPlayData().Stage.GetID(),
        playData = app.GetUserPlayData(),
        clientData = app.GetClientData(),
        managerSys = app.StageObjectSet.ManagerSys,
        stageObjectSet = app.StageObjectSet,
    };
}
