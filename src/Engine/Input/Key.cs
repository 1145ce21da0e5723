namespace PellinoMagnar.Engine;

/// <summary>The keys that mean something to the game or to a text field.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,

    /// <summary>Whatever the system's paste shortcut is.</summary>
    Paste,
    Q,
    W,
    T,
    R,
}
