/*
 * Shows the lock of one floor through its steps and passes taps on to its owner, who decides when
 * a step ends. CreateAt links the child nodes before it hands out the view. SetupView must then
 * run before CheckPurchase and UpdateTimerView, which work with the cost and the total time that
 * it stores. SetStep drives the animator, while UpdateTimerView refreshes the gauge, the ad button
 * and the texts during the wait.
 */
using System.Globalization;

namespace PellinoMagnar.Stage;

/// <summary>
/// The thicket that blocks a floor, with the sign of each step: the price of pruning, the wait, and the last tap.
/// </summary>
public sealed class StageFloorLockView : VornCoreBehaviour
{
    private const int NoStep = -1;
    private const string ANI_STEP_0 = "Idle";
    private const string ANI_STEP_1 = "Prune";
    private const string ANI_STEP_2 = "Working";
    private const string ANI_STEP_3 = "Done";
    private const string TRG_STEP_0 = "prune";
    private const string TRG_STEP_1 = "working";
    private const string TRG_STEP_2 = "done";
    private const string TRG_STEP_3 = "shake";

    /// <summary>A step plays the state before its own and leaves it by the trigger.</summary>
    private static readonly (string State, string Trigger)[] s_steps =
        [(ANI_STEP_0, TRG_STEP_0), (ANI_STEP_1, TRG_STEP_1), (ANI_STEP_2, TRG_STEP_2), (ANI_STEP_3, TRG_STEP_3)];

    /// <summary>
    /// The step last asked for, even one outside s_steps; SetStep compares with it so that a
    /// repeated call does not restart the animation.
    /// </summary>
    private int m_step = NoStep;
    private BigNumber m_cost;
    private TimeUnit m_totalDelayedTime;
    private TimeUnit m_reduceTimeSecByAd;
    /// <summary>
    /// What the timer texts show now; null makes the next UpdateTimerView write them whatever the
    /// figures are.
    /// </summary>
    private TimerFigures? m_shownFigures;
    private Animator m_ani = null!;
    private Button m_btnPrune = null!;
    private Button m_btnAd = null!;
    private Text m_txtCostPrune = null!;
    private Text m_txtStep0Time = null!;
    private Text m_txtStep1Timer = null!;
    private Text m_txtStep1ReduceTimeByAd = null!;
    private Text m_txtStep1Cash = null!;
    private Slider m_step1Slider = null!;
    private Node m_rtrmADIcon = null!;

    public Action? OnClickPrune { get; set; }

    /// <summary>No button raises this: the wait ends by the clock.</summary>
    public Action? OnClickWorking { get; set; }

    public Action? OnClickPurchaseCash { get; set; }

    public Action? OnClickWorkDone { get; set; }

    public Action? OnClickAd { get; set; }

    private string AdRewardText => "-" + GameFunc.TimeFormatSimple(m_reduceTimeSecByAd);

    /// <summary>
    /// StageTemplates lists this same path to read it ahead, so a change here reaches both users.
    /// </summary>
    internal static string TemplatePath(int chapter) => $"Sprites/Stage/Tree/Tree_{chapter}/Objects/Prefab/StageBlock";

    public static StageFloorLockView CreateAt(Node? parent, int chapter)
    {
        Node block = ResourceSys.Instantiate(TemplatePath(chapter), parent);
        StageFloorLockView view = block.GetOrAdd<StageFloorLockView>();
        view.Enabled = false;
        // Linked by a direct call, since the caller may use the setters as soon as it has the
        // view.
        view.initComponents();
        return view;
    }

    public void SetLocation(Node parent)
    {
        Node.SetParent(parent);
        // Zeroed after the change of parent, so that the lock sits at the new parent's origin and
        // keeps no offset from the old one.
        Node.Position = Vector2.Zero;
    }

    /// <summary>The thicket as it looks before the tree has grown up to it.</summary>
    public void SetInit()
    {
        // Forgetting the step lets the next SetStep through, even for the step that was showing
        // before.
        m_step = NoStep;
        m_ani.Play(ANI_STEP_0);
    }

    public void SetStep(int step)
    {
        if (step == m_step)
            return;

        // Stored before the range check: a step without an animation, such as -1, still counts as
        // a change, so going back to the former step plays it again.
        m_step = step;
        if (!UtilCode.CheckIndex(s_steps, step))
            return;

        // Playing the state first gives the trigger a known start even when steps are skipped:
        // step 2 plays "Working", then sets "done".
        m_ani.Play(s_steps[step].State);
        m_ani.SetTrigger(s_steps[step].Trigger);
    }

    public void SetupView(TimeUnit delayedTime, BigNumber delayedCost, DTDefaultSettingData? _ = null)
    {
        (m_totalDelayedTime, m_cost) = (delayedTime, delayedCost);
        m_txtCostPrune.Value = delayedCost.GetTextDisplay();
        m_txtStep0Time.Value = delayedTime.FormatHHMMSS();
    }

    /// <summary>
    /// A balance equal to the cost is enough. SetupView does not refresh the button, so call this
    /// again after the cost changes.
    /// </summary>
    public void CheckPurchase(BigNumber userCurrency) => m_btnPrune.Interactable = m_cost <= userCurrency;

    public void SetAd(bool interactable) => m_btnAd.Interactable = interactable;

    public void SetAdInfo(TimeUnit reduceTimeSecByAd)
    {
        m_reduceTimeSecByAd = reduceTimeSecByAd;
        m_txtStep1ReduceTimeByAd.Value = AdRewardText;
        // The reward is not among the compared figures, so without this reset an unchanged timer
        // would skip its texts.
        m_shownFigures = null;
    }

    /// <summary>Called on every step of the wait; the texts are written only when a figure has changed.</summary>
    public void UpdateTimerView(TimeUnit remainTime, int cash, InGamePlayAdData adData)
    {
        // The share of the wait still to come, so the gauge runs down: 900 s left of 3600 s gives
        // 0.25. The clamp holds it at 1 when more remains than the total.
        float shareLeft = UtilCode.SafeDivideByZero(remainTime.AsSec(), m_totalDelayedTime.AsSec());
        m_step1Slider.Value = Math.Clamp(shareLeft, 0, 1);
        bool canWatch = adData.CheckAbleToGetReward_DelayedFloor();
        m_btnAd.Interactable = m_rtrmADIcon.Active = canWatch;

        // The wait for the next ad counts only while no ad can be watched; turning from null to a
        // time, or back, is itself a change that rewrites the texts.
        var figures = new TimerFigures(remainTime, cash, canWatch ? null : adData.CalcRemainTimeToStageLockReset());
        if (figures == m_shownFigures)
            return;

        m_shownFigures = figures;
        m_txtStep1Timer.Value = remainTime.FormatHHMMSS();
        m_txtStep1Cash.Value = cash.ToString(CultureInfo.InvariantCulture);
        m_txtStep1ReduceTimeByAd.Value = figures.UntilNextAd is { } wait
            ? StringTable.Format(FixedStr.BUTTON_NEXT_AD_DESC_FORMAT, wait.FormatHHMMSS())
            : AdRewardText;
    }

    private void initComponents()
    {
        m_ani = Node.Require<Animator>();
        // The lock's node is switched off when it has no floor to stand on. SetStep ignores a
        // repeated step, so the animator has to keep its pose until the node is shown again.
        m_ani.KeepStateWhenDisabled = true;

        Node prune = Node.Require("ButtonGroup_Prune");
        m_btnPrune = prune.Require<Button>("Button_Prune");
        // The callback is read at the tap, not here, so the owner may set it after CreateAt.
        m_btnPrune.OnClick = () => raise(OnClickPrune, FixedSound.DELAYEDFLOOR_WORK_START);
        m_txtCostPrune = prune.Require<Text>("Button_Prune/coin/Text_Cost");
        m_txtStep0Time = prune.Require<Text>("Price/time/Text_Time");

        Node working = Node.Require("ButtonGroup_Working");
        working.Require<Button>("Button/Button_Instance").OnClick = () => OnClickPurchaseCash?.Invoke();
        m_txtStep1Cash = working.Require<Text>("Button/Button_Instance/Price/Text");
        m_btnAd = working.Require<Button>("Button/Button_Ads");
        m_btnAd.OnClick = () => OnClickAd?.Invoke();
        m_txtStep1ReduceTimeByAd = m_btnAd.Node.Require<Text>("Text_30m");
        m_rtrmADIcon = m_btnAd.Node.Require("Img_ad");
        m_step1Slider = working.Require<Slider>("Slider");
        m_txtStep1Timer = working.Require<Text>("Slider/Text");

        Node.Require<Button>("ButtonGroup_Done/Button_Done").OnClick =
            () => raise(OnClickWorkDone, FixedSound.DELAYEDFLOOR_FINISH);
    }

    /// <summary>
    /// The sound comes first and plays even when no callback is set.
    /// </summary>
    private static void raise(Action? callback, string sound)
    {
        SoundSystem.PlaySound(sound);
        callback?.Invoke();
    }

    /// <param name="UntilNextAd">Null while a video may be watched.</param>
    private readonly record struct TimerFigures(TimeUnit Remain, int Cash, TimeUnit? UntilNextAd);
}
