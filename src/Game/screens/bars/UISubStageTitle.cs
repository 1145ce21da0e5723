/*
 * Puts a title on the banner and runs a timed routine that fades it in, holds it and fades it out,
 * about five seconds in all with the delay. CreateAt links the view and the text, which BeginShow
 * and the routine need.
 */
namespace PellinoMagnar.Screens;

/// <summary>The banner that names the stage for a few seconds after it is entered.</summary>
public sealed class UISubStageTitle : Component
{
    private const float DelaySec = 1;
    private const float HoldSec = 2;

    private static readonly TimeUnit s_fade = TimeUnit.Sec(1);

    private Text m_txtTitle = null!;
    private Node m_rtrmView = null!;

    public static UISubStageTitle CreateAt(Node parent, string path)
    {
        UISubStageTitle title = parent.Require(path).GetOrAdd<UISubStageTitle>();
        title.m_rtrmView = title.Node.Require("View");
        title.m_txtTitle = title.Node.Require<Text>("View/Text_Value");
        return title;
    }

    public void BeginShow(string text)
    {
        m_txtTitle.Value = text;
        StartRoutine(show());
    }

    private IEnumerable<Wait> show()
    {
        // Inactive parts are gathered too, because the view is switched off between showings.
        List<Image> images = Node.GetAllInChildren<Image>(includeInactive: true);
        List<Text> texts = Node.GetAllInChildren<Text>(includeInactive: true);
        // Painted clear before the view is switched on, or the banner would stand in its old
        // colours through the delay.
        paint(0);
        m_rtrmView.Active = true;
        yield return Wait.Seconds(DelaySec);

        foreach (Wait frame in YieldFunc.Begin_Sine90(paint, s_fade))
            yield return frame;
        yield return Wait.Seconds(HoldSec);

        // The same curve run backwards: 0 paints fully shown and 1 paints clear.
        foreach (Wait frame in YieldFunc.Begin_Sine90(faded => paint(1 - faded), s_fade))
            yield return frame;
        m_rtrmView.Active = false;

        void paint(float shown)
        {
            // Tints run from clear to plain white, so a colour set on an image or text beforehand
            // is replaced.
            Color color = Color.Lerp(Color.Clear, Color.White, shown);
            images.ForEach(image => image.Color = color);
            texts.ForEach(text => text.Color = color);
        }
    }
}
