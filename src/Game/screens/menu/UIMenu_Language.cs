/*
 * Offers one toggle per language, ticks the one that matches the app's locale and reports a newly
 * ticked one through OnSelect, leaving the actual change to the listener.
 */
namespace PellinoMagnar.Screens;

/// <summary>The choice between Korean and English.</summary>
public sealed class UIMenu_Language : UICommon
{
    public Action<StringLocale>? OnSelect { get; set; }

    public static UIMenu_Language Open() => _openPopup<UIMenu_Language>("Menu/UIMenu_Language");

    protected override void _onInitComponent()
    {
        linkToggle("TglKor", StringLocale.KR);
        linkToggle("TglEng", StringLocale.US);
    }

    private void linkToggle(string name, StringLocale locale)
    {
        _tryLink(name, out Toggle toggle);
        if (GameApp.TryGet(out GameApp? app) && app.GetLocale() == locale)
            toggle.SetIsOnSilently(true);

        toggle.OnValueChanged = isOn =>
        {
            // A toggle also reports being switched off; without this check OnSelect would be
            // raised for the language being left.
            if (isOn)
                OnSelect?.Invoke(locale);
        };
    }
}
