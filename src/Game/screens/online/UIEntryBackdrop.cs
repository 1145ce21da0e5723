namespace PellinoMagnar.Screens;

/// <summary>The title picture, behind whatever is asked or waited for before the first stage loads.</summary>
public sealed class UIEntryBackdrop : UICommon
{
    public override UIRegisterType UILayer => UIRegisterType.STATIC;

    public static UIEntryBackdrop Open() => _openStatic<UIEntryBackdrop>("UIEntryBackdrop");

    protected override void _onInitComponent() => _offOpenSound();
}
