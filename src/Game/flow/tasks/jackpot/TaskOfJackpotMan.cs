/*
 * Follows a schedule of waits and, when one elapses, puts a clickable visitor on the bottom bar
 * that walks in, rests and walks out. A click hides the visitor and opens an offer, whose button
 * starts the video task that pays the amount. The schedule runs on the task, but each walk runs on
 * its visitor. Visits are skipped while the switch is off or when the reward would be zero.
 */
namespace PellinoMagnar.Flow;

/// <summary>For as long as a stage is played, sends the jackpot visitor across the bottom bar now and then.</summary>
public sealed class TaskOfJackpotMan : InGameTask
{
    private const string TemplatePath = "InGameView/Stage/Char/StageCharView_Jackpot";
    private const float VisitorScale = 2.3f;
    private const int VisitorSortOrder = 20;
    private const float WalkSeconds = 5;
    private const float RestSeconds = 3;
    private const float LingerSeconds = 1;

    private readonly JackpotMan m_jackpotMan = new();

    /// <summary>
    /// The switch is kept by the runtime and not by a task, so SetEnable works without one at hand.
    /// It starts out on.
    /// </summary>
    private static bool sm_enable => Runtime.Current.State<Switch>().IsOn;

    public static TaskOfJackpotMan Begin()
    {
        TaskOfJackpotMan task = UtilCode.CreateObjectAs<TaskOfJackpotMan>();
        task.StartRoutine(task.followSchedule());
        return task;
    }

    /// <summary>While off, visits that fall due are skipped.</summary>
    public static void SetEnable(bool isEnable) => Runtime.Current.State<Switch>().IsOn = isEnable;

    public Sprite? GetCoinSprite() => PlayData.Stage.GetUsedCurrencyIcon();

    /// <summary>Draws anew at every call.</summary>
    public BigNumber GetRewardAmount() => GameFunc.CalcMinimumTotal().Multiply(m_jackpotMan.GetRandomRewardSec());

    private IEnumerable<Wait> followSchedule()
    {
        // Starts the schedule over whenever it runs out of waits.
        while (true)
        {
            m_jackpotMan.Begin(ClientData.DefaultSetting);
            while (m_jackpotMan.TryGetWaitTimeToNext(out TimeUnit wait))
            {
                yield return Wait.Seconds(wait.AsSec());
                // Tested after the wait, so a visit due while the switch is off is used up, not
                // postponed.
                if (sm_enable && !HasEnded)
                    sendVisitor();
            }

            // Keeps a schedule that offers no wait at all from spinning here forever within one
            // frame.
            yield return Wait.Frame;
        }
    }

    private void sendVisitor()
    {
        // This draw only decides whether a visit is worthwhile; the amount offered is drawn again
        // on the click and may differ.
        if (GetRewardAmount().IsZero)
        {
            SystemLog.Write("Jackpot man canceled");
            return;
        }

        UISubJackpotPlace place = _app!.StageObjectSet.StageUI_Bottom.JackpotPlace;
        Node visitor = ResourceSys.Instantiate(TemplatePath, place.Node);
        visitor.Scale = new Vector2(VisitorScale);
        visitor.Require<Image>("Tovrik/Tovrik/Coin").Sprite = GetCoinSprite();
        visitor.Require<Button>().OnClick = () => onClickVisitor(visitor);
        SortingGroup group = visitor.Require<SortingGroup>();
        (group.SortingLayer, group.SortOrder) = (SortingLayer.UI, VisitorSortOrder);

        // The visitor owns the walk, so both go with the bar when the stage is left.
        group.StartRoutine(walkAcross(visitor, place.A.LocalPosition, place.B.LocalPosition));
    }

    /// <summary>
    /// Takes about 14 s in all: 5 s to the middle, 3 s at rest, 5 s to the far end and 1 s before
    /// the visitor is destroyed.
    /// </summary>
    private static IEnumerable<Wait> walkAcross(Node visitor, Vector2 from, Vector2 to)
    {
        Animator animator = visitor.Require<Animator>("Tovrik/Tovrik");
        Vector2 middle = Vector2.Lerp(from, to, 0.5f);
        foreach (Wait frame in walk(visitor, animator, from, middle))
            yield return frame;

        animator.SetTrigger(StageCharView.TRG_IDLE);
        yield return Wait.Seconds(RestSeconds);

        foreach (Wait frame in walk(visitor, animator, middle, to))
            yield return frame;

        visitor.Destroy(LingerSeconds);
    }

    // Timed by the frame's clock: the fixed step's would judder on a faster display.
    private static IEnumerable<Wait> walk(Node visitor, Animator animator, Vector2 from, Vector2 to)
    {
        animator.SetTrigger(StageCharView.TRG_MOVE);
        Clock clock = Runtime.Current.Clock;
        for (double start = clock.Time; clock.Time - start < WalkSeconds;)
        {
            // Places the visitor by elapsed time, not by frame count: 2 s into the 5 s walk it is
            // 40 percent of the way, whatever the frame rate.
            visitor.LocalPosition = Vector2.Lerp(from, to, (float)(clock.Time - start) / WalkSeconds);
            yield return Wait.Frame;
        }

        // The last frame of the loop usually falls just short of the full time, so the end point
        // is set exactly.
        visitor.LocalPosition = to;
    }

    private void onClickVisitor(Node visitor)
    {
        // Hidden at once, so that one visitor cannot be clicked for a second offer.
        visitor.Active = false;
        var offer = UIJackpot.Open();
        offer.UpdateView(GetCoinSprite(), GetRewardAmount());
        offer.OnClickAd = amount =>
        {
            // The offer popup may outlast this task; after the end, a click starts no video.
            if (!HasEnded)
                TaskOfAdJackpot.Begin(amount);
        };
    }

    private sealed class Switch
    {
        public bool IsOn { get; set; } = true;
    }
}
