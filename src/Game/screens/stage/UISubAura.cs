/*
 * Shows the income multiplier and its remaining time, drives the badge's animation from the same
 * values, and reports clicks through OnClickAuraList. CreateAt is the way in: it links the parts,
 * without which UpdateView has nothing to write to. The badge keeps no countdown of its own, so
 * the time moves on only when UpdateView is called again.
 */
namespace PellinoMagnar.Screens;

/// <summary>The depot's badge with the income multiplier and the time that it has left.</summary>
public sealed class UISubAura : InGameBehaviour
{
    private Text m_txtRemainTime = null!;
    private Text m_txtMult = null!;
    private Animator m_ani = null!;
    private string m_clockIcon = "";
    private string m_infiniteIcon = "";

    public Action? OnClickAuraList { get; set; }

    public static UISubAura CreateAt(Node root, string path)
    {
        // GetOrAdd reuses a badge already on the node, so a second call for the same path links
        // its parts anew instead of adding another.
        UISubAura badge = root.Require(path).GetOrAdd<UISubAura>();
        badge.initComponents();
        return badge;
    }

    public void UpdateView(Factor factor)
    {
        m_txtMult.Value = $"x{factor.Mult}";
        // Both icons are pieces of text, so they can be joined with the time. An infinite time
        // shows the infinity icon in place of hours, minutes and seconds.
        m_txtRemainTime.Value =
            m_clockIcon + (factor.RemainTime.IsInfinite ? m_infiniteIcon : factor.RemainTime.FormatHHMMSS());
        // The two names must match the parameters of the badge's animator.
        m_ani.SetInteger("mult", factor.Mult);
        m_ani.SetBool("adBoost", factor.AdBoostIsOn);
    }

    /// <summary>
    /// UpdateView does not switch the node on again, so whoever hides the badge has to reactivate
    /// it.
    /// </summary>
    public void Off() => Node.Active = false;

    private void initComponents()
    {
        m_txtRemainTime = Node.Require<Text>("timeBG/txtRemainTime");
        m_txtMult = Node.Require<Text>("txtMult");
        Node.Require<Button>().OnClick = () => OnClickAuraList?.Invoke();
        m_ani = Node.Require<Animator>();
        m_clockIcon = FixedTextIcon.GetTextIcon(FixedTextIcon.CLOCK);
        m_infiniteIcon = FixedTextIcon.GetTextIcon(FixedTextIcon.TIME_INFINITE);
    }

    public record struct Factor(TimeUnit RemainTime, int Mult, bool AdBoostIsOn);
}
