namespace PellinoMagnar.Engine;

/// <summary>A component that takes all keys while it is <see cref="Input.Focus"/>.</summary>
public interface IKeyboardTarget
{
    Node Node { get; }

    void OnKey(Key key);

    void OnText(string text);

    /// <summary>The syllable that an input method is still putting together; empty when there is none.</summary>
    void OnComposition(string text);

    void OnFocusLost();
}
