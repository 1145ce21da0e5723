/*
 * Takes the manager of the first floor in a running stage through its skill: a tap starts it, the
 * clock is moved on and the manager's place is checked. The constructor picks the floor, its
 * manager and the skill's table row, whose duration and cooldown set the times. skillButtonAnswers
 * tells whether a tap raised the event, and passTime moves the clock and reports the new state to
 * the floor.
 */
namespace PellinoMagnar.Tests;

public sealed class ManagerPlaceViewTests : IDisposable
{
    /// <summary>
    /// Twelve floors are enough to scroll the first one out of sight.
    /// </summary>
    private readonly Player m_game = Player.StartInStage(Saves.EarlyManaged with { Floors = 12 });
    private readonly StageFloorView m_floor;
    private readonly ManagerData m_manager;
    private readonly DTManagerSkillData m_skill;

    public ManagerPlaceViewTests()
    {
        m_floor = m_game.Stage.StageView.GetFloor(FloorNumber.First)!;
        m_manager = m_game.PlayData.Inven.Manager.GetDeployed(m_game.PlayData.Stage.GetFloorAddr(FloorNumber.First));
        m_skill = m_game.ClientData.Manager.GetSkill(m_manager.SkillID)!;
    }

    /// <summary>
    /// Inactive views are included, so the place is found while its floor is switched off too.
    /// </summary>
    private Node Place => m_floor.Node.GetInChildren<ManagerPlaceView>(includeInactive: true)!.Node;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_skill_starts_once_and_the_manager_chatters_until_it_ends()
    {
        Assert.True(skillButtonAnswers());
        // The skill is running now, so a second tap must raise no event.
        Assert.False(skillButtonAnswers());

        HashSet<string> emoticons = [];
        for (int i = 0; i < 6; i++)
        {
            m_game.Frames(121);
            // Single with a condition demands exactly one active emoticon at each look; the set
            // then tells how many different ones came up.
            emoticons.Add(Assert.Single(Place.Require("Speech/Emoticons").Children, e => e.ActiveInHierarchy).Name);
        }

        Assert.True(emoticons.Count > 1);
        // The full duration passes on top of the 726 frames already run, so the skill is over
        // however long those frames took.
        passTime(m_skill.DurationSecond);
        Assert.False(Place.Require("Speech").Active);
        Assert.True(Place.Require("UISubManagerBuffButton/Text_Cooltime").ActiveInHierarchy);
    }

    [Fact]
    public void A_skill_that_ends_out_of_sight_is_cooling_down_when_its_floor_comes_back()
    {
        Assert.True(skillButtonAnswers());
        m_game.Stage.StageView.ScrollToUp(12, immediately: true);
        m_game.Frames(2);
        // Without this check the test could pass with the floor in sight all along.
        Assert.False(m_floor.Node.Active);

        passTime(m_skill.DurationSecond + 1);
        Assert.False(skillButtonAnswers());

        // Together with the step before, the duration, one second and the whole cooldown have
        // passed, so the button must answer again.
        passTime(m_skill.CooltimeSecond);
        Assert.True(skillButtonAnswers());
    }

    [Fact]
    public void Putting_a_manager_back_in_place_does_not_make_the_skill_ready()
    {
        Assert.True(skillButtonAnswers());
        passTime(m_skill.DurationSecond + 1);

        // An empty record takes the manager away, which leaves the bare shape and no skill button.
        m_floor.UpdateManagerPlace(default(ManagerData));
        Assert.Empty(Place.Require("Rect").Children);
        Assert.True(Place.Require<SpriteRenderer>("character_shape").Enabled);
        Assert.False(m_floor.GetManagerSkillButtonRect().ActiveInHierarchy);

        m_floor.UpdateManagerPlace(m_manager);
        Assert.Single(Place.Require("Rect").Children);
        // The creature is back, but the cooldown has hardly begun, so it must not have been reset
        // along with the view.
        Assert.False(skillButtonAnswers());
    }

    [Fact]
    public void A_tap_on_the_manager_reaches_the_place_behind()
    {
        StageObjectType? opened = null;
        m_floor.OnClickOpenInven_Manager = department => opened = department;

        // The creature lies over the place, so a tap at its centre must pass through it to open
        // the inventory.
        m_game.TapAt(Place.Require("Rect").Children[0].WorldRect.Center);

        Assert.Equal(StageObjectType.FLOOR, opened);
    }

    private bool skillButtonAnswers()
    {
        bool answered = false;
        void listen(ManagerData _) => answered = true;

        // Listens for this one tap only; a handler left in place would pile up with each call.
        m_floor.OnClickActiveManagerSkill += listen;
        m_game.Tap(m_floor.GetManagerSkillButtonRect()).Frames(2);
        m_floor.OnClickActiveManagerSkill -= listen;
        return answered;
    }

    /// <summary>Tells the place of the new time at once, as the skill ticker does within a second.</summary>
    private void passTime(long seconds)
    {
        m_game.JumpClock(TimeSpan.FromSeconds(seconds));
        ManagerAuraInfo aura = m_game.PlayData.Aura.GetManagerAura(m_manager.UID);
        // Must come after the jump and before the event: the state is worked out from the present
        // time, and the event hands this record to the view.
        aura.CalcState(Sys.NowTicks);
        m_floor.SetManagerBuff(new ActiveManagerSkillViewEvent { AuraInfo = aura });
        m_game.Frames(2);
    }
}
