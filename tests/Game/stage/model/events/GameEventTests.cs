/*
 * Checks the events that workers and managers raise: the order in which queues hand them on, how a
 * skill's effect becomes a buff, and how a shown skill moves through its phases. Only the last
 * test needs a game, because it depends on the clock.
 */
namespace PellinoMagnar.Tests;

public sealed class GameEventTests
{
    [Fact]
    public void Moved_events_queue_up_behind_the_owners_in_their_order()
    {
        (GameEventQueue? owner, GameEventQueue? worker) = (new GameEventQueue(), new GameEventQueue());
        owner.PushBack(new CoinAddEvent(BigNumber.Create(1)));
        worker.PushBack(new CoinAddEvent(BigNumber.Create(2)));
        worker.PushBack(ProductViewEvent.Zero);

        // Moving appends to the owner's queue and empties the worker's, so an event can't be taken
        // twice.
        worker.MoveEventTo(owner);

        var seen = new List<string>();
        while (owner.TryPopPront(out IGameEvent? next))
            seen.Add(GameEventQueue.TryCast(next, out CoinAddEvent coins) ? coins.Amount.GetText() : "other");

        Assert.Equal(["1", "2", "other"], seen);
        Assert.False(worker.TryPopPront(out _));
    }

    /// <summary>
    /// The name is matched with its case: "Capacity" finds no parameter and gives a multiplier of
    /// 0, though the buff still counts as on.
    /// </summary>
    [Theory]
    [InlineData("capacity", TargetParameter.capacity, 3)]
    [InlineData("Capacity", TargetParameter.NULL, 0)]
    public void A_skill_changes_the_stat_that_its_effect_names(string name, TargetParameter target, float mult)
    {
        var effect = new DTAuraEffectData { TargetParameter = name, EffectMultiplier = 3, EffectDevider = 2 };

        var buff = ManagerBuffEvent.Create(default, new() { AuraInfo = ManagerAuraInfo.CreateActive(1) }, effect);

        Assert.Equal((true, target, mult), (buff.IsOn, buff.TargetParam, buff.Mult));
    }

    [Fact]
    public void A_shown_skill_moves_on_by_one_phase_at_each_update()
    {
        using var game = Player.StartEmpty();
        ManagerAuraInfo aura = ManagerAuraInfo.CreateActive(1) with { DurationSec = 30, CoolTimeSec = 60 };
        var shown = new ActiveManagerSkillViewEvent { AuraInfo = aura };
        shown.SetBeginTime();

        // 30 s of effect and 60 s of cooldown end after 90 s, so at 91 s both are over. The first
        // update still stops at the cooldown, and only the second reaches READY and clears the
        // manager.
        game.JumpClock(TimeSpan.FromSeconds(91));

        shown.UpdateTime();
        Assert.Equal(ManagerAuraState.COOLTIME, shown.AuraInfo.State);
        shown.UpdateTime();
        Assert.Equal((ManagerAuraState.READY, 0ul), (shown.AuraInfo.State, shown.AuraInfo.ManagerUID));
    }
}
