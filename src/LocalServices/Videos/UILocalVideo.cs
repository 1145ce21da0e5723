/*
 * Runs a five-second countdown from the moment its components are set up, and marks itself as
 * watched when that ends. OnFrame redraws the remaining time until then, calls OnWatched once and
 * leaves the sheet open for the player to close. Closing earlier stops the countdown, so IsWatched
 * stays false and OnWatched is not called.
 */
using System.Globalization;

namespace PellinoMagnar.LocalServices;

/// <summary>A little puppet show with a countdown, in place of an advertisement.</summary>
public sealed class UILocalVideo : UICommon
{
    public const float Seconds = 5;

    private Image m_imgCountdown = null!;
    private Text m_txtCountdown = null!;
    private double m_endTime;

    public Action? OnWatched { get; set; }
    public Action? OnClickPicture { get; set; }

    public bool IsWatched { get; private set; }

    /// <param name="caption">Replaces the show's title.</param>
    public static UILocalVideo Open(string? caption)
    {
        UILocalVideo video = _open<UILocalVideo>("LocalServices/UILocalVideo");
        if (video._tryLink("TxtShow", out Text title))
            title.Value = caption ?? StringTable.GetText("LOCAL_VIDEO_SHOW");
        return video;
    }

    protected override void _onInitComponent()
    {
        _tryLink("ImgCountdown", out m_imgCountdown);
        _tryLink("TxtCountdown", out m_txtCountdown);
        _tryLinkButton("BtnPicture", () => OnClickPicture?.Invoke());
        _setCloseButton("BtnCollect");
        Node.Require<Animator>("Show/Picture/Juggler/Tovrik/Tovrik").SetTrigger("skill");
        m_endTime = Runtime.Clock.Time + Seconds;
    }

    protected override void OnFrame()
    {
        if (IsWatched || IsClosing)
            return;

        // With 4.2 seconds left the dial is 0.84 full and the text says 5, since part of a second
        // counts as a whole one.
        float remain = (float)(m_endTime - Runtime.Clock.Time);
        m_imgCountdown.FillAmount = remain / Seconds;
        m_txtCountdown.Value = MathF.Ceiling(remain).ToString(CultureInfo.InvariantCulture);
        if (remain > 0)
            return;

        // Set first, so that later frames return early and the reward is not announced again.
        IsWatched = true;
        Node.Require<Animator>("Show").SetTrigger("watched");
        OnWatched?.Invoke();
    }
}
