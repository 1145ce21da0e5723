namespace PellinoMagnar.Screens;

/// <summary>A pointer: an arrow that bobs over or under its parent.</summary>
public sealed class UISubTutorialArrow : Component
{
    public const int FRAMEPER = 30;

    private const float BobShare = 0.2f;
    private const float FadeSeconds = 0.2f;
    private const float TopBarHeight = 280, BottomBarHeight = 200;
    private const float SlideStep = 4;

    private Node m_rtrmImg = null!;
    private int m_frameCount;
    private float m_height;
    private UICommon? m_screen;
    private StageCharView? m_creature;

    /// <summary>
    /// Under a button in a column of rows lie the next row's words, which begin at the left. From below, the arrow
    /// then points at the button's right end, where its price stands.
    /// </summary>
    private bool m_inColumn;

    /// <summary>What the stage writes beside the target, which the arrow leaves readable. Creatures carry theirs away.</summary>
    private Text[] m_stageWords = [];

    public Action? OnGone { get; set; }

    public Node Target => Node.Parent!;

    /// <summary>Set aside for another pointer for now. It fades as if covered, and keeps its place.</summary>
    public bool IsHeldBack { get; set; }

    /// <summary>False while a popup or a bar covers the target, or it is scrolled away, hidden or held back.</summary>
    public bool IsInSight =>
        !IsHeldBack
        && Node.ActiveInHierarchy
        && UISys.CreateOnce()?.GetTopPopup() == Popup
        && (Target.GetInParents<Mask>()?.Node.WorldRect.Contains(Target.WorldRect.Center) ?? true)
        && TargetOnScreen.Center.Y > Screen.Rect.Min.Y + (m_screen is null ? BottomBarHeight : 0);

    private UICommon? Popup => m_screen is { UILayer: UIRegisterType.POPUP } ? m_screen : null;

    private Rect TargetOnScreen => Runtime.Renderer.ScreenRectOf(Target);

    public void Setup(Action? onClick, bool isFramed)
    {
        m_screen = Target.GetInParents<UICommon>();
        m_creature = Target.GetInChildren<StageCharView>(includeInactive: true);
        m_inColumn = Target.GetInParents<Column>() is not null;
        if (Target.GetInParents<InGameStageView>() is { } stage)
        {
            m_stageWords = [.. stage.Node.GetAllInChildren<Text>(includeInactive: true)
                .Where(words => !words.Node.IsWithin(Target) && words.Node.GetInParents<StageCharView>() is null)];
        }
        m_rtrmImg = Node.Require("img");
        m_height = BobShare * m_rtrmImg.Height;
        Node.Require("targetRect/targetRect").Active = isFramed;

        Button button = Node.Require<Button>("targetRect/Button");
        button.OnClick = onClick;
        button.Node.Active = onClick is not null;

        // A canvas of its own, level with the target's: above all of that screen, and below the next one.
        Canvas below = Target.GetInParents<Canvas>()!, canvas = Node.Require<Canvas>();
        (canvas.Layer, canvas.Camera, canvas.SortOrder) = (below.Layer, below.Camera, below.SortOrder);
        Node.Active = true;
    }

    /// <summary>It takes no tap from here on, though it is destroyed only at the end of the frame.</summary>
    public void Dismiss()
    {
        if (!this.IsAlive())
            return;

        OnGone?.Invoke();
        Node.Active = false;
        Node.Destroy();
    }

    protected override void OnStep()
    {
        m_rtrmImg.Y = float.Lerp(m_height, 0, UtilCode.Sine180(0, 1, (float)m_frameCount / FRAMEPER));
        m_frameCount = (m_frameCount + 1) % (FRAMEPER + 1);
    }

    protected override void OnEndOfFrame()
    {
        // Faded and not deactivated: no tap may slip past to the target in the frame in which a popup closes.
        Node.Opacity = IsInSight ? Math.Min(Node.Opacity + Runtime.Clock.FrameSeconds / FadeSeconds, 1) : 0;

        bool fromBelow = pointsFromBelow();
        Node.ScaleY = fromBelow ? -1 : 1;
        m_rtrmImg.X = fromBelow && m_inColumn ? Math.Max(Target.Width - m_rtrmImg.Width, 0) / 2
            : fromBelow ? 0
            : slideClearOfStageWords();

        // A creature that dozed off would put its own sign in the arrow's place.
        m_creature?.SetWakeUpSign(false);
    }

    protected override void OnDestroy() => OnGone?.Invoke();

    /// <summary>
    /// How far to one side the arrow stands, so that over the whole of its bob it covers nothing that the stage
    /// writes. Its tip stays over the middle half of the target; where no place there is clear, it stays in the middle.
    /// </summary>
    private float slideClearOfStageWords()
    {
        if (m_stageWords.Length == 0)
            return 0;

        Rect target = TargetOnScreen;
        Rect[] words = [.. m_stageWords.Where(isShown).Select(inkOf)];
        var bob = new Rect(
            new Vector2(target.Center.X - m_rtrmImg.Width / 2, target.Max.Y),
            new Vector2(m_rtrmImg.Width, m_rtrmImg.Height + m_height));
        for (float slide = 0; slide <= target.Width / 4; slide += SlideStep)
        {
            foreach (float x in (float[])[-slide, slide])
            {
                Rect arrow = bob with { Min = bob.Min + new Vector2(x, 0) };
                if (!words.Any(arrow.Overlaps))
                    return x;
            }
        }

        return 0;

        static bool isShown(Text words) => words.Enabled && words.Node.ActiveInHierarchy && words.Value.Length > 0;
    }

    /// <summary>Where the letters stand within the text's box.</summary>
    private Rect inkOf(Text words)
    {
        Rect box = Runtime.Renderer.ScreenRectOf(words.Node);
        float width = Math.Min(words.PreferredWidth, box.Width);
        // The alignments run left, middle and right along each line of the enumeration.
        float left = box.Min.X + ((box.Width - width) * ((int)words.Align % 3) / 2);
        return box with { Min = box.Min with { X = left }, Size = box.Size with { X = width } };
    }

    private bool pointsFromBelow()
    {
        Rect target = TargetOnScreen;
        float length = m_rtrmImg.Height + m_height;
        if (target.Max.Y + length > Screen.Rect.Max.Y - (m_screen is null ? TopBarHeight : 0))
            return true;

        // A popup's buttons stand under the words that they answer, its close button excepted.
        return Popup is not null && Target.Name != "BtnClose" && target.Min.Y - length > Screen.Rect.Min.Y;
    }
}
