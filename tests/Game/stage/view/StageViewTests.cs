/*
 * Builds a stage of 15 floors in an empty player and calls its floors, lock, elevator and depot
 * directly, then checks positions, activity and texts. Much of what the views do takes effect over
 * frames, so tests let the player run with Frames or Wait before they look. The helpers at the end
 * make floor records, find the nodes of a floor's workers and scroll the stage.
 */
namespace PellinoMagnar.Tests;

/// <summary>The stage's views by themselves, fed with records as the simulation would feed them.</summary>
public sealed class StageViewTests : IDisposable
{
    private const int Floors = 15;

    private readonly Player m_game = Player.StartEmpty();
    private readonly InGameStageView m_stage;

    public StageViewTests()
    {
        StringTable.SetLocale(StringLocale.US);
        GameData.Load(GameData.LoadOption.DEV).Stage.TryGetResInfo(Saves.Early.StageID, out StageResInfo resInfo);
        m_stage = InGameStageView.Create(resInfo, Floors);
        m_stage.SetScrollLimit(FloorNumber.Display(Floors), 6);
        m_game.Frames(2);
    }

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(9, 6)]
    public void Scrolling_up_keeps_the_three_highest_floors_in_sight(int built, int floorsPassed)
    {
        // With 9 floors built, 6 have passed below the screen and floor 7 stands on its lower
        // edge, which leaves 7, 8 and 9 in sight. With 2 or 3 built nothing has to pass, so floor
        // 1 stays there.
        m_stage.ScrollToUp(built, immediately: false);
        m_game.Wait(0.4);

        Assert.Equal(Screen.Rect.Min.Y, floor(floorsPassed + 1).Node.WorldRect.Min.Y, 0.01);
    }

    [Fact]
    public void A_basket_shows_one_floater_at_a_time_and_leaves_other_floors_theirs()
    {
        // Floor 1 shows 5, floor 2 shows 6 a tenth of a second later, and then floor 1 shows 7.
        // The 7 must take the place of the 5 and leave the 6 alone.
        foreach ((int number, int amount) in ((int, int)[])[(1, 5), (2, 6), (1, 7)])
        {
            floor(number).UpdateView(floorWith(0));
            floor(number).ShowFloater(BigNumber.Create(amount), null);
            m_game.Wait(0.1);
        }

        // A floater may still exist while it is fully transparent, so only those with some opacity
        // count as shown.
        IEnumerable<Node> shown = m_game.All<UISubFloater>().Select(it => it.Node).Where(node => node.Opacity > 0);
        Assert.Equal(["6", "7"], shown.Select(node => node.Require<Text>("txtDesc").Value).Order());
        Assert.False(m_game.Wait(0.6).Has<UISubFloater>());
    }

    [Fact]
    public void Only_floors_in_sight_are_active_but_the_lock_and_floaters_are_left_alone()
    {
        StageFloorLockView block = StageFloorLockView.CreateAt(null, 1);
        m_stage.SetLockFloorLocation(block, FloorNumber.Display(2));
        floor(1).UpdateView(floorWith(0));
        floor(1).ShowFloater(BigNumber.Create(5), null);

        scrollTo(12);
        // Floor 1 is out of sight by now. It must still end up with a single floater, and that one
        // must run out although its floor is inactive.
        floor(1).ShowFloater(BigNumber.Create(5), null);

        // A floor is expected to be active unless its upper edge lies below the lower edge of the
        // screen, so floors above the screen count as active too.
        Assert.All(Enumerable.Range(1, Floors).Select(floor), view =>
            Assert.Equal(view.Node.WorldRect.Max.Y >= Screen.Rect.Min.Y, view.Node.Active));
        // Makes sure that the comparison above has met at least one inactive floor.
        Assert.False(floor(1).Node.Active);
        Assert.True(block.Node.ActiveInHierarchy);
        Assert.Single(m_game.All<UISubFloater>());
        Assert.False(m_game.Wait(0.6).Has<UISubFloater>());

        // There is no floor 16, so the lock has no place and must be hidden even with the stage
        // scrolled to its top.
        m_stage.SetLockFloorLocation(block, FloorNumber.Display(Floors + 1));
        scrollTo(Floors);
        Assert.False(block.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_floor_comes_back_into_sight_with_what_happened_meanwhile()
    {
        StageFloorView view = floor(1);
        StageFloorData data = floorWith(0);
        view.UpdateView(data);
        scrollTo(12);

        // All of these changes reach the floor while it is inactive; scrolling back must show
        // their outcome without a further update.
        data.SetWorkerPosition(0, 1);
        view.UpdateWorker(data);
        view.SetWorkerAniTrigger(0, StageCharView.TRG_MOVE);
        // Follows the move trigger with no frame in between, so the animator has to end in Pick
        // and not stay in Move.
        view.SetWorkerAniTrigger(0, StageCharView.TRG_PICK);
        view.PlayHarvestingEffect(1);
        view.UpdateProductAmount(ProductViewEvent.Zero with { Amount = BigNumber.Create(70), AmountRatio = 1 });
        scrollTo(1);

        Node worker = workersOf(view)[0];
        Node end = view.Node.GetInChildren<WorkPath>()!.B;
        // Position 1 is the end B of the path, and worker 0 has no sideways shift.
        Assert.Equal(0, Vector2.Distance(end.WorldPosition, worker.WorldPosition), 0.01);
        Assert.Equal("Pick", worker.Require<Animator>("Tovrik/Tovrik").State);
        // A burst of leaves that was asked for out of sight must not be made up for later.
        Assert.Empty(end.Children);
        Assert.Equal("70", m_game.TextOf("Basket/txtAmount"));
        Assert.True(m_game.Find("Basket/Heap/6").ScaleX > 0);
    }

    [Fact]
    public void Workers_stay_on_their_path_and_surplus_ones_are_kept_for_later()
    {
        StageFloorView view = floor(1);
        // Positions are held between 0 and 1: -0.2 lands on A and 1.5 on B. Each worker is also
        // shifted by its index times (4, -4), so the third, at 1, stands (8, -8) from B.
        view.UpdateView(floorWith(-0.2f, 1.5f, 1));
        // Copied to an array, so that the same nodes can be checked after the number of workers
        // changes.
        Node[] workers = [.. workersOf(view)];
        WorkPath path = view.Node.GetInChildren<WorkPath>()!;

        Assert.Equal(0, Vector2.Distance(path.Node.Require("A").WorldPosition, workers[0].WorldPosition), 0.01);
        Assert.Equal(0, Vector2.Distance(path.B.WorldPosition + new Vector2(4, -4), workers[1].WorldPosition), 0.01);
        Assert.Equal(0, Vector2.Distance(path.B.WorldPosition + new Vector2(8, -8), workers[2].WorldPosition), 0.01);

        view.UpdateWorker(floorWith(0, 0));
        // No worker has index 7; the call must pass without an exception.
        view.SetWorkerAniTrigger(7, StageCharView.TRG_MOVE);
        Assert.False(workers[2].Active);

        int? tapped = null;
        view.OnClickCharView = index => tapped = index;
        // A third record brings the hidden node back into use, and a tap on it must report its
        // index, 2.
        view.UpdateWorker(floorWith(0, 0, 1));
        m_game.Tap(workers[2]);
        Assert.Equal(2, tapped);
    }

    [Fact]
    public void At_most_three_bursts_of_leaves_fall_at_once_and_each_clears_itself_away()
    {
        floor(1).UpdateView(floorWith(1));
        Node end = floor(1).Node.GetInChildren<WorkPath>()!.B;

        // All five are asked for within one frame, so none has had time to clear away and only the
        // cap can hold them at three.
        for (int i = 0; i < 5; i++)
            floor(1).PlayHarvestingEffect(1);

        Assert.Equal(3, end.Children.Count);
        m_game.Wait(3);
        Assert.Empty(end.Children);
    }

    /// <summary>
    /// With floor 4 on top only floor 4 offers the next one; with floor 15 of 15 on top no floor
    /// does.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 4 })]
    [InlineData(Floors, new int[0])]
    public void Only_the_top_floor_offers_another_while_the_stage_has_room(int top, int[] offering)
    {
        m_stage.UpdateTopFloor(FloorNumber.Display(top));

        Assert.Equal(offering, Enumerable.Range(1, Floors)
            .Where(number => floor(number).Node.Require("OpenRect/Branch_Obj/Button_Expand").Active));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 2.5f)]
    [InlineData(5, 5)]
    public void The_car_hangs_level_with_the_floor_that_it_has_reached(int built, float progress)
    {
        m_stage.Elevator.UpdateFactor(new() { Level = 1, TotalFloor = built, FloorProgress = progress });
        m_game.Frames(2);

        Node walkway = floor(1).Node.Require(StageFloorView.OPENRECT);
        // Progress counts floors from 1, so 2.5 means one and a half floor heights above the
        // walkway of the first floor.
        float expected = walkway.WorldPosition.Y + (progress - 1) * floor(1).Node.Height;
        Assert.Equal(expected, m_game.Find("Line/Button").WorldRect.Min.Y, 1.0);
    }

    [Fact]
    public void Neither_the_steps_nor_the_hud_switch_bring_back_what_the_tutorial_has_hidden()
    {
        var data = new StageDepotData { Level = 3, WorkData = [default] };
        StageDepotView depot = m_stage.Depot;
        depot.UpdateViewEmpty();
        depot.SetTutorialMode(true);

        // Neither an update with a worker and a level nor switching the HUD on may override the
        // tutorial mode.
        depot.UpdateView(data);
        depot.SetVisibleHUD(true);
        Assert.False(m_game.IsShown("StageDepotView/Button_LvUp"));
        Assert.False(m_game.Has<DepotWorkerPlaceView>());

        depot.SetTutorialMode(false);
        depot.UpdateView(data);
        Assert.Equal("3", m_game.TextOf("StageDepotView/Text_Cost"));

        // The HUD switch must outlast the next update as well.
        depot.SetVisibleHUD(false);
        depot.UpdateView(data);
        Assert.False(m_game.IsShown("StageDepotView/Button_LvUp"));
    }

    /// <summary>
    /// Each number is one worker's place on the path, from 0 at A to 1 at B. The record names floor
    /// 1 whichever floor it is given to.
    /// </summary>
    private static StageFloorData floorWith(params float[] workers) =>
        new() { Level = 1, FloorDisplay = 1, WorkData = [.. workers.Select(at => new FloorWorkData(at))] };

    private static IReadOnlyList<Node> workersOf(StageFloorView view) =>
        view.Node.Require("OpenRect/Branch_Obj/WorkerPlaceView/CharViewRect").Children;

    private StageFloorView floor(int number) => m_stage.GetFloor(FloorNumber.Display(number))!;

    private void scrollTo(int topFloor)
    {
        // The two frames let the floors take their new places and switch themselves on or off
        // before a test looks.
        m_stage.ScrollToUp(topFloor, immediately: true);
        m_game.Frames(2);
    }
}
