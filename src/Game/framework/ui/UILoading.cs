namespace PellinoMagnar.Framework;

/// <summary>Covers the stage while it is built: as the title once in a run, as a plain screen after that.</summary>
public sealed class UILoading : UICommon
{
    public const string TITLE = "InGameView/SysUI/UITitle";
    public const string LOAD = "InGameView/SysUI/UILoading";
    public const string ENDANINAME = "UI_Title_End";

    private const string TRG_LOAD = "Load";
    private const float EndMarginSeconds = 0.1f;

    // How long into a frame its picture may go on making images of the stage while the cover hides it, so that the
    // screen keeps moving: a frame that built a heavy piece of the stage leaves them to the next.
    private static readonly TimeSpan s_newArtTime = TimeSpan.FromMilliseconds(45);

    private Slider m_slider = null!;
    private Animator? m_ani;
    private Node? m_cover;
    private int m_frameCount;
    private float m_endDuration = 2;
    private bool m_ending;

    /// <summary>Runs once, when the gauge is full. The player never has to touch the screen.</summary>
    public Action? OnClickTouchToStart { get; set; }

    public override bool IgnoreBackButtonInput => true;

    public static UILoading Create()
    {
        History history = Runtime.Current.State<History>();
        UILoading screen = _open<UILoading>(history.m_isFirstLoad ? TITLE : LOAD);
        if (history.m_isFirstLoad)
            screen.showVersion();
        history.m_isFirstLoad = false;
        return screen;
    }

    /// <summary>At 1 the screen starts the game, plays its end animation and removes itself.</summary>
    public void SetProgress(float p)
    {
        m_slider.Value = Math.Clamp(p, 0, 1);
        if (p >= 1 && !m_ending)
        {
            m_ending = true;
            StartRoutine(end());
        }
    }

    protected override void _onInitComponent()
    {
        _tryLink("Gauge", out m_slider);
        m_ani = Node.Get<Animator>();
        m_cover = Node.Find("Cover");
        if (m_ani?.LengthOf(ENDANINAME) is { } length)
            m_endDuration = length + EndMarginSeconds;
    }

    protected override void OnFrame()
    {
        // From the second picture, when the screen itself has been drawn whole, until the cover begins to fade.
        bool hidesStage = ++m_frameCount > 1 && (m_cover?.Opacity ?? 1) >= 1;
        Runtime.Current.Renderer.NewArtTime = hidesStage ? s_newArtTime : null;
    }

    protected override void OnDestroy()
    {
        Runtime.Current.Renderer.NewArtTime = null;
        base.OnDestroy();
    }

    private void showVersion()
    {
        if (_tryGetLinkInfo(out UIComponentLinkInfo? links) && links.ExistLink("Ver") && _tryLink("Ver", out Text text))
            text.Value = Sys.GetVersion();
    }

    private IEnumerable<Wait> end()
    {
        // Guarded, because nothing else ever takes this screen away.
        if (OnClickTouchToStart is not null)
            Runtime.Guard(OnClickTouchToStart);
        if (m_ani is not null)
        {
            m_ani.SetTrigger(TRG_LOAD);
            yield return Wait.Seconds(m_endDuration);
        }

        yield return Wait.Frame;
        Node.Destroy();
    }

    private sealed class History
    {
        public bool m_isFirstLoad = true;
    }
}
