using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace PellinoMagnar.Engine.UI;

/// <summary>One line for the player to type in. A tap gives it the keyboard; it makes its own text and caret.</summary>
public sealed class TextField : PointerArea, IKeyboardTarget
{
    private const float StrokeWidth = 4;
    private const double BlinkSeconds = 0.53;

    private Text m_line = null!;
    private Image m_caretMark = null!;
    private Image m_underline = null!;
    private string m_value = "";
    private string m_composition = "";
    private int m_caret;
    private double m_lastEdit;

    [AllowNull]
    public string Value
    {
        get => m_value;
        set
        {
            (m_value, m_composition, m_caret) = ("", "", 0);
            insert(value ?? "");
        }
    }

    /// <summary>The most characters it takes; 0 for any number.</summary>
    public int Limit { get; set; }

    public float FontSize { get; set; } = 44;
    public Color Color { get; set; } = Color.White;

    /// <summary>The room left and right of the text.</summary>
    public float Padding { get; set; } = 28;

    /// <summary>Active while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>Told the value when Enter is pressed.</summary>
    public Action<string>? OnSubmit { get; set; }

    /// <summary>Told when Escape is pressed, which nobody else gets to see while the field has the keys.</summary>
    public Action? OnCancel { get; set; }

    public bool IsFocused => Runtime.Input.Focus == this;

    public void Focus()
    {
        Runtime.Input.Focus = this;
        m_lastEdit = Runtime.Clock.Time;
    }

    public void OnKey(Key key)
    {
        m_lastEdit = Runtime.Clock.Time;
        if (key is Key.Enter or Key.Escape)
        {
            Runtime.Input.Focus = null;
            if (key == Key.Enter)
                OnSubmit?.Invoke(m_value);
            else
                OnCancel?.Invoke();
        }
        else if (m_composition.Length == 0)
        {
            // While a syllable is being put together, the editing keys are the input method's.
            edit(key);
        }
    }

    public void OnText(string text)
    {
        OnComposition("");
        insert(text);
    }

    public void OnComposition(string text) => (m_composition, m_lastEdit) = (text, Runtime.Clock.Time);

    /// <summary>An unfinished syllable is kept: the player sees it in the field when tapping OK.</summary>
    public void OnFocusLost() => OnText(m_composition);

    protected internal override void OnPress(PointerEvent pointer)
    {
        Focus();
        if (m_composition.Length > 0)
            return;

        float x = m_line.Node.ToLocal(pointer.Position).X;
        m_caret = Enumerable.Range(0, m_value.Length + 1)
            .Where(index => index == m_value.Length || !char.IsLowSurrogate(m_value[index]))
            .MinBy(index => Math.Abs(m_line.Measure(m_value[..index]) - x));
    }

    protected override void OnCreate()
    {
        Node window = part(Node, "Window");
        (window.AnchorMin, window.AnchorMax) = (Vector2.Zero, Vector2.One);
        window.GetOrAdd<Mask>();
        Node line = part(window, "Line");
        line.AnchorMin = line.AnchorMax = new Vector2(0, 0.5f);
        m_line = line.GetOrAdd<Text>();
        (m_line.Plain, m_line.Align) = (true, Alignment.Left);
        m_caretMark = part(line, "Caret").GetOrAdd<Image>();
        m_underline = part(line, "Underline").GetOrAdd<Image>();

        static Node part(Node parent, string name) => parent.Find(name) ?? new Node(name, parent);
    }

    protected override void OnLayout()
    {
        (m_line.Value, m_line.FontSize, m_line.Color) = (m_value.Insert(m_caret, m_composition), FontSize, Color);
        Placeholder?.Active = m_line.Value.Length == 0;
        m_caretMark.Color = m_underline.Color = Color with { A = 0.9f };
        m_caretMark.Enabled = IsFocused && (Runtime.Clock.Time - m_lastEdit) % (2 * BlinkSeconds) < BlinkSeconds;

        float composed = m_composition.Length > 0 ? m_line.Measure(m_composition) : 0;
        float caret = IsFocused ? m_line.Measure(m_value[..m_caret]) + composed : 0;
        m_caretMark.Node.X = caret + StrokeWidth / 2;
        m_caretMark.Node.Size = new Vector2(StrokeWidth, 1.1f * FontSize);
        m_underline.Node.Position = new Vector2(caret - composed / 2, -0.6f * FontSize);
        m_underline.Node.Size = new Vector2(composed, StrokeWidth);

        // A line that is too long slides just far enough to keep the caret in the window.
        Node window = m_line.Node.Parent!;
        window.SizeDelta = new Vector2(-2 * Padding, 0);
        float room = Math.Max(window.Width - StrokeWidth, 0);
        float slide = Math.Clamp(m_line.Node.X, -caret, room - caret);
        m_line.Node.X = Math.Min(Math.Max(slide, room - m_line.Layout.Size.X), 0);
    }

    private void edit(Key key)
    {
        Rune.DecodeLastFromUtf16(m_value.AsSpan(0, m_caret), out _, out int before);
        Rune.DecodeFromUtf16(m_value.AsSpan(m_caret), out _, out int after);
        if (key == Key.Paste)
            insert(Runtime.Device.Clipboard);
        else if (key == Key.Backspace)
            m_value = m_value.Remove(m_caret - before, before);
        else if (key == Key.Delete)
            m_value = m_value.Remove(m_caret, after);

        m_caret = key switch
        {
            Key.Left or Key.Backspace => m_caret - before,
            Key.Right => m_caret + after,
            Key.Home => 0,
            Key.End => m_value.Length,
            _ => m_caret,
        };
    }

    private void insert(string text)
    {
        int room = Limit > 0 ? Limit - m_value.EnumerateRunes().Count() : int.MaxValue;
        string taken = string.Concat(text.EnumerateRunes().Where(rune => !Rune.IsControl(rune)).Take(room));
        m_value = m_value.Insert(m_caret, taken);
        m_caret += taken.Length;
    }
}
