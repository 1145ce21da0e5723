using System.Globalization;

namespace PellinoMagnar.Screens;

/// <summary>An amount that rises for a moment over the basket or the depot where it was earned.</summary>
public sealed class UISubFloater : Component
{
    public const string RESPATH = "InGameView/Stage/UISubCurrencyFloater";

    private static readonly TimeUnit s_lifetime = TimeUnit.Sec(0.5f);
    private static readonly Vector2 s_rise = new(0, 50);

    private Image m_imgIcon = null!;

    /// <param name="mult">The boost that is part of the amount; 1 is not shown.</param>
    public static UISubFloater Create(BigNumber amount, float mult, Node parent, bool autoStartAni = true)
    {
        UISubFloater floater = ResourceSys.Instantiate(RESPATH, parent).GetOrAdd<UISubFloater>();
        floater.fill(amount, mult);
        floater.Node.Position = Vector2.Zero;
        if (autoStartAni)
            floater.PlayAni();
        return floater;
    }

    public void SetIcon(Sprite? sprite) => m_imgIcon.Sprite = sprite;

    /// <summary>Hides the floater before this one at the same place: two on top of each other cannot be read.</summary>
    public void Replace(ref UISubFloater? latest)
    {
        latest?.Node.Opacity = 0;
        latest = this;
    }

    public void PlayAni()
    {
        if (Node.ActiveInHierarchy)
            StartRoutine(rise());
        else
            Node.Destroy();
    }

    private void fill(BigNumber amount, float mult)
    {
        Text txtAmount = Node.Require<Text>("txtDesc");
        Text txtMult = Node.Require<Text>("txtDesc/txtMult");
        m_imgIcon = Node.Require<Image>("txtDesc/imgIcon");

        bool hasAmount = amount != BigNumber.Zero;
        m_imgIcon.Enabled = txtAmount.Enabled = hasAmount;
        txtMult.Enabled = hasAmount && mult != 1;
        txtMult.Value = "x" + mult.ToString(CultureInfo.InvariantCulture);
        txtAmount.Value = amount.GetTextForBox();

        // The icon and the multiplier hang on the two ends of the amount.
        txtAmount.Node.Width = txtAmount.PreferredWidth;
    }

    private IEnumerable<Wait> rise()
    {
        Vector2 start = Node.Position;
        foreach (Wait wait in YieldFunc.Begin_Sine90(t => Node.Position = start + s_rise * t, s_lifetime))
            yield return wait;
        Node.Destroy();
    }
}
