namespace PellinoMagnar.Screens;

/// <summary>Makes the tutorial's pointers. It shows nothing itself: a pointer is a child of its target.</summary>
public sealed class UITutorialSystem : UICommon
{
    public const string RESPATH = "InGameView/UITutorialSystem";

    private readonly Queue<UISubTutorialArrow> m_playQ = [];
    private readonly List<UISubTutorialArrow> m_pointers = [];
    private Node m_rtrmArrow = null!;

    public override UIRegisterType UILayer => UIRegisterType.STATIC;

    public override bool FixedSortOrder => true;

    public IReadOnlyList<UISubTutorialArrow> Pointers => m_pointers;

    public static UITutorialSystem Create() => _open<UITutorialSystem>(RESPATH);

    /// <summary>A pointer that stays until <see cref="ClearUI"/>.</summary>
    /// <param name="onClick">Takes the tap in place of the target. Without it, taps reach the target.</param>
    public void AttachArrow(Node? target, Action? onClick, bool isFramed)
    {
        if (CreateArrow(target, onClick, isFramed) is { } arrow)
            m_playQ.Enqueue(arrow);
    }

    /// <summary>A pointer that its caller dismisses; null without a target.</summary>
    public UISubTutorialArrow? CreateArrow(Node? target, Action? onClick, bool isFramed)
    {
        if (!target.IsAlive())
        {
            SystemLog.Error("UITutorialSystem.AttachArrow");
            return null;
        }

        UISubTutorialArrow arrow = m_rtrmArrow.Clone(target).Add<UISubTutorialArrow>();
        arrow.Setup(onClick, isFramed);
        arrow.OnGone = () => m_pointers.Remove(arrow);
        m_pointers.Add(arrow);
        return arrow;
    }

    public void ClearUI()
    {
        while (m_playQ.TryDequeue(out UISubTutorialArrow? arrow))
            arrow.Dismiss();
    }

    protected override void _onInitComponent()
    {
        _offOpenSound();
        _tryLink("PointArrow", out m_rtrmArrow);
    }
}
