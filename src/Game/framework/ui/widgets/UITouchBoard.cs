/*
 * Opens the board through Setup; each CreateEffect call then hangs a new effect instance under the
 * board's node and schedules its removal after two seconds.
 */
namespace PellinoMagnar.Framework;

/// <summary>Shows a short sparkle wherever the player touches.</summary>
public sealed class UITouchBoard : UICommon
{
    private const string EffectPath = "FX/FX_Touch";
    private const float EffectSeconds = 2;

    public override UIRegisterType UILayer => UIRegisterType.STATIC;

    public static UITouchBoard Setup() => _openStatic<UITouchBoard>("UITouchBoard");

    public void CreateEffect(Vector2 wp)
    {
        if (ResourceSys.CreateInstance(EffectPath) is not { } effect)
            return;

        // The parent is set first, so the world position is applied under the final parent.
        effect.SetParent(Node);
        effect.WorldPosition = wp;
        effect.Destroy(EffectSeconds);
    }

    protected override void _onInitComponent() => _offOpenSound();
}
