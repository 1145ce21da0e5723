namespace PellinoMagnar.Flow;

/// <summary>The class names of the cleared steps, in the order in which they were cleared.</summary>
public struct TutorialStepSaveData
{
    public const string FILENAME = "TutorialStepSaveData";

    private const string TutorialBoosterKey = "500";

    private static readonly string[] s_firstLevels =
    [
        nameof(TutorialStep01), nameof(TutorialStep02), nameof(TutorialStep03),
        nameof(TutorialStep04), nameof(TutorialStep05), nameof(TutorialStep06),
    ];

    private static readonly string[] s_firstManager =
        [nameof(TutorialStep06_PointManagerPlace), nameof(TutorialStep06_PointManagerSkill), nameof(TutorialStep07)];

    public List<string>? ClearStepList;

    public static TutorialStepSaveData CreateDefault() => new() { ClearStepList = [] };

    public readonly bool CheckCleared(string name) => ClearStepList?.Contains(name) ?? false;

    public void AddStepToClear(string name)
    {
        ClearStepList ??= [];
        addStep(name);
    }

    public void ClearAllStep() => ClearStepList = [];

    /// <summary>
    /// Rebuilds the list from what the player has. The file is not trusted: it may be ahead of the play data after a
    /// crash, or belong to another save. Whatever shows a step cleared shows every step before it cleared too, so that
    /// a boost that ran out or a manager moved elsewhere takes back nothing that the player was given. The save
    /// notes the release itself, since below two floors a depot manager moved away leaves no other sign of it; the
    /// rating request still waits for its third floor.
    /// </summary>
    public void Validate(InGamePlayData userPlayData)
    {
        InGamePlayStageData stage = userPlayData.Stage;
        InventoryManager managers = userPlayData.Inven.Manager;
        InGamePlayAuraData auras = userPlayData.Aura;
        int level = stage.GetFloorLevel(FloorNumber.First);

        // In the order of the steps.
        (bool IsShown, string[] Steps)[] evidence =
        [
            (level >= TutorialStep05.TargetLevel, s_firstLevels),
            (level >= TutorialStep07.TargetLevel, s_firstManager),
            (managers.GetDeployed(stage.GetElevatorAddr()).IsValid, [nameof(TutorialStep08)]),
            (auras.CalcAuraRemainTime(TutorialBoosterKey).AsSec() > 0 || isGiftUsed(userPlayData), [nameof(TutorialStep09)]),
            (auras.GetAdBoostRemainTime(stage.GetChapterDataKey()).AsSec() > 0, [nameof(TutorialStep10)]),
            (managers.GetDeployed(stage.GetDepotAddr()).IsValid, [nameof(TutorialStep11)]),
            (userPlayData.Tutorial.IsReleased, [nameof(TutorialStep12)]),
            (stage.ActiveFloorCount > 1, [nameof(TutorialStep12), nameof(TutorialStep13)]),
        ];

        ClearAllStep();
        int reached = Array.FindLastIndex(evidence, row => row.IsShown);
        foreach (string step in evidence.Take(reached + 1).SelectMany(row => row.Steps))
            addStep(step);
    }

    // Its boost was given and is no longer held: pointing at the boosts again would show nothing to use.
    private static bool isGiftUsed(InGamePlayData userPlayData) => userPlayData.Tutorial.IsBoostGiven
        && userPlayData.Inven.Boost.CountOf(TutorialStep09.BOOST2X_TUTORIAL) == 0;

    private readonly void addStep(string name)
    {
        if (!CheckCleared(name))
            ClearStepList?.Add(name);
    }
}
