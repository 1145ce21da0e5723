/*
 * Catches the tutorial at the moments when its pointer rests on a given part. Each shot starts a
 * new player without a save and follows the tutorial until both the step and the pointer's target
 * match, so the shots do not depend on each other's order.
 */
namespace PellinoMagnar.Playtest;

internal sealed class TutorialShots : IShotList
{
    /// <summary>
    /// The step is needed besides the part because parts recur: ManagerPlaceView is pointed at in
    /// three steps. The part must equal a whole segment of the target's path, so A/Elevator/B
    /// matches Elevator but A/ElevatorTop does not. While there is no pointer, the tutorial goes
    /// on.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        pointedAt<TutorialStep01>("first-branch", "Button_OpenFirstFloor"),
        pointedAt<TutorialStep01>("worker", "WorkerPlaceView"),
        pointedAt<TutorialStep03>("elevator", "Elevator"),
        pointedAt<TutorialStep04>("depot", "WorkerPlaceView"),
        pointedAt<TutorialStep05>("level", "Button_LvUp"),
        pointedAt<TutorialStep05>("level-popup", "Button_Upgrade"),
        pointedAt<TutorialStep05>("level-done", "BtnClose"),
        pointedAt<TutorialStep06_PointManagerPlace>("manager-place", "ManagerPlaceView"),
        pointedAt<TutorialStep06_PointManagerPlace>("recruit", nameof(UIInventory_Manager)),
        pointedAt<TutorialStep06_PointManagerPlace>("hire", "btnHire"),
        pointedAt<TutorialStep>("welcome", nameof(UIHireManagerConfirmPopup)),
        pointedAt<TutorialStep06_PointManagerSkill>("skill", "Button_Buff"),
        pointedAt<TutorialStep08>("elevator-place", "ManagerPlaceView"),
        pointedAt<TutorialStep09>("boost", "btnBoost"),
        pointedAt<TutorialStep09>("boost-item", TutorialStep09.BOOST2X_TUTORIAL),
        pointedAt<TutorialStep10>("video-boost", "rtrmAdBooster"),
        pointedAt<TutorialStep11>("depot-place", "ManagerPlaceView"),
    ];

    /// <summary>The moment at which that step's pointer is on the named part, or on something within it.</summary>
    private static Shot pointedAt<TStep>(string name, string part) => new(
        $"tutorial-{name}",
        new PlayerOptions(),
        game => game.EnterStage().FollowTutorial(
            until: () => game.Has<TStep>() && game.Pointer()?.Target.Path.Split('/').Contains(part) is true));
}
