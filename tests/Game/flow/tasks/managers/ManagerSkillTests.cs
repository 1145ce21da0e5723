/*
 * Runs manager skills through their cycle of working, cooling down and being ready, and checks
 * that restarts, withdrawals, swaps and other stages don't upset it. The tests start with one
 * manager on duty and one idle, switch the skill on by tap or add an aura directly, then move the
 * clock. Whether a skill works is judged by its effect on capacity, not by a flag.
 */
using static PellinoMagnar.Stage.ManagerGrade;
using static PellinoMagnar.Stage.StageObjectType;

namespace PellinoMagnar.Tests;

public sealed class ManagerSkillTests
{
    /// <summary>
    /// It has to be a capacity skill, because isBoosted looks at capacity alone.
    /// </summary>
    private const string Skill = "capacity_common";
    private const string SkillButton = "DeployManagerInfo/iconSkill";
    private const string SkillTime = "DeployManagerInfo/txtEff";

    [Theory]
    [InlineData(FLOOR)]
    [InlineData(ELEVATOR)]
    [InlineData(DEPOT)]
    public void A_skill_works_across_a_restart_then_cools_down_and_is_ready_again(StageObjectType department)
    {
        using Player game = startWithManagerAt(department);
        // The clock jumps below take their lengths from this data, so they follow a change to the
        // skill's times.
        DTManagerSkillData skill = game.ClientData.Manager.GetSkill(Skill)!;
        Assert.False(isBoosted(game, department));

        game.Tap(game.Stage.GetView(game.Place(department)).GetManagerSkillButtonRect()).Wait(0.1);
        Assert.True(isBoosted(game, department));

        // The ten seconds away count against the skill, which has to last longer than that to be
        // still active here.
        game.Restart(away: TimeSpan.FromSeconds(10)).EnterStage().OpenManagers(department).Wait(1);
        Assert.True(isBoosted(game, department));
        Assert.True(game.IsShown("Speech"));
        Assert.StartsWith("Active", game.TextOf(SkillTime));

        // A jump of the full duration ends the skill, however much of it had already run. The tap
        // that follows falls in the cool-down and must not start it again.
        game.JumpClock(TimeSpan.FromSeconds(skill.DurationSecond)).Wait(1.1).Tap(SkillButton).Wait(0.1);
        Assert.False(isBoosted(game, department));
        Assert.False(game.IsShown("Speech"));
        Assert.StartsWith("Ready in", game.TextOf(SkillTime));

        game.JumpClock(TimeSpan.FromSeconds(skill.CooltimeSecond)).Tap(SkillButton).Wait(0.1);
        Assert.True(isBoosted(game, department));
    }

    [Fact]
    public void Withdrawing_a_manager_whose_skill_runs_asks_first_and_does_not_skip_the_cool_down()
    {
        using Player game = startWithManagerAt(FLOOR);

        // Tapping no has to leave both the manager and the running skill as they were.
        game.OpenManagers(FLOOR).Tap(SkillButton).Tap("DeployManagerInfo/btnDeploy").Tap("BtnNo").Wait(1);
        Assert.True(isBoosted(game, FLOOR));

        game.Tap("DeployManagerInfo/btnDeploy").Tap("BtnYes");
        Assert.False(isBoosted(game, FLOOR));
        Assert.True(game.ManagerAt(game.Place(FLOOR)).IsNull);

        // Back on duty, the manager is still cooling down, so this tap starts nothing; otherwise
        // withdrawing would be a way round the wait.
        game.Tap("ScrollRect/btnDeploy").Tap(SkillButton).Wait(2);
        Assert.False(isBoosted(game, FLOOR));
        Assert.StartsWith("Ready in", game.TextOf(SkillTime));
    }

    [Fact]
    public void A_swap_ends_the_old_managers_skill()
    {
        using Player game = startWithManagerAt(FLOOR);
        game.OpenManagers(FLOOR).Tap(SkillButton).Wait(0.1);

        game.Tap("ScrollRect/btnDeploy");

        Assert.False(isBoosted(game, FLOOR));
        // The replaced manager is now in the list, where the cool-down goes on.
        Assert.StartsWith("Ready in", game.TextOf("ScrollRect/txtEff"));
    }

    [Fact]
    public void A_skill_in_another_stage_neither_works_here_nor_ends_the_one_that_does()
    {
        using Player game = startWithManagerAt(FLOOR);
        // The stranger has the same skill and also stands on a first floor, so only the stage in
        // the address tells the two apart.
        var elsewhere = StageObjectAddress.CreateForFloor("Chapter01_stage02_level0", FloorNumber.First);
        ManagerData stranger = game.PlayData.AddManager("Wren", COMMON, Skill, FLOOR, elsewhere);
        game.PlayData.Aura.AddManagerAura(stranger.UID, duration: 20, coolTime: 300);

        game.Restart().EnterStage().Wait(1);
        Assert.False(isBoosted(game, FLOOR));

        // 21 seconds outlast the stranger's 20 but not the skill started here, so sweeping the one
        // must leave the other running.
        game.OpenManagers(FLOOR).Tap(SkillButton).JumpClock(TimeSpan.FromSeconds(21)).Wait(2);
        Assert.False(game.PlayData.Aura.CheckManagerAuraActive(stranger.UID));
        Assert.True(isBoosted(game, FLOOR));
    }

    [Fact]
    public void The_ticker_sweeps_the_skills_of_managers_who_are_gone_and_boosters_that_are_over()
    {
        using Player game = startWithManagerAt(FLOOR);
        // No manager has UID 99, so the ticker should drop this entry although its 60 seconds are
        // far from over.
        game.PlayData.Aura.AddManagerAura(uid: 99, duration: 60, coolTime: 300);
        game.PlayData.Aura.AddIncomeBooster(game.PlayData.Stage.GetID(), "540", duration: 30, mult: 7);

        game.Wait(1.1);
        // The count covers manager skills and not boosters: it is 0 while the booster still shows
        // x7.
        Assert.Equal(0, game.PlayData.Aura.Count);
        Assert.True(game.Sees("x7"));

        game.JumpClock(TimeSpan.FromSeconds(30)).Wait(2);
        Assert.False(game.PlayData.Aura.CheckAuraActivated("540"));
        Assert.False(game.Sees("x7"));
    }

    /// <summary>A second manager of the department is off duty.</summary>
    private static Player startWithManagerAt(StageObjectType department) => Player.StartInStage(Saves.Early with
    {
        Edit = playData =>
        {
            // Hazel is given the first place of the department and so starts on duty; Pip gets no
            // address and stays idle.
            var place = new StageObjectAddress(AddressData.New(playData.Stage.GetID(), department, FloorNumber.First));
            playData.AddManager("Hazel", COMMON, Skill, department, place);
            playData.AddManager("Pip", COMMON, Skill, department);
        },
    });

    private static bool isBoosted(Player game, StageObjectType department)
    {
        // Compares the same object with and without its buff, so the result doesn't depend on the
        // save's level.
        StageGradeObject obj = game.Stage.GetObject(game.Place(department));
        return obj.CalcCapacityWithBuff() > obj.Capacity;
    }
}
