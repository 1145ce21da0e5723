/*
 * Shows a screen of request buttons and passes their clicks on to whatever handlers the owner has
 * put in the matching properties; only the clear button is dealt with here. Create opens the
 * screen, _onInitComponent links the named elements, and after that the owner can feed answers
 * back through AddResultText. The answers pile up in one string builder, whose whole text goes to
 * the screen again at each addition.
 */
using System.Text;

namespace PellinoMagnar.Services;

/// <summary>The server console's screen: a button for each request, and the answers so far.</summary>
public sealed class UIDummyGame : UICommon
{
    private readonly StringBuilder m_sb = new();
    private TextField m_txtMailIndex = null!;
    private Text m_txtResult = null!;

    public Action? OnClickPostTerms { get; set; }
    public Action? OnClickGetTerms { get; set; }
    public Action? OnClickPostSave { get; set; }
    public Action? OnClickGetSave { get; set; }
    public Action? OnClickGetMail { get; set; }
    public Action? OnClickMailConfirm { get; set; }
    public Action? OnClickMailDelete { get; set; }
    public Action? OnClickLog { get; set; }
    public Action? OnClickCash { get; set; }
    public Action<string>? OnClickResetServerURL { get; set; }
    public Action<string>? OnClickResetUserID { get; set; }

    public static UIDummyGame Create() => _open<UIDummyGame>(nameof(UIDummyGame));

    public void AddResultText(string text) => m_txtResult.Value = m_sb.Append(text).Append('\n').ToString();

    /// <summary>0 when the field holds no such number.</summary>
    public short GetMailIndex() => short.TryParse(m_txtMailIndex.Value, out short index) ? index : default;

    protected override void _onInitComponent()
    {
        _tryLink("TxtServerURL", out TextField serverUrl);
        _tryLink("TxtUserID", out TextField userId);
        _tryLink("TxtMailIndex", out m_txtMailIndex);
        _tryLink("TxtResult", out m_txtResult);
        serverUrl.Value = VornSession.LauncherServerHost;
        userId.Value = DummyGame.TESTUSERUID;

        // The lambdas look the property up at the click, not here, so a handler assigned after
        // Create still counts, and a button without one does nothing.
        _tryLinkButton("BtnPostTerms", () => OnClickPostTerms?.Invoke());
        _tryLinkButton("BtnGetTerms", () => OnClickGetTerms?.Invoke());
        _tryLinkButton("BtnPostSave", () => OnClickPostSave?.Invoke());
        _tryLinkButton("BtnGetSave", () => OnClickGetSave?.Invoke());
        _tryLinkButton("BtnGetMail", () => OnClickGetMail?.Invoke());
        _tryLinkButton("BtnMailConfirm", () => OnClickMailConfirm?.Invoke());
        _tryLinkButton("BtnMailDelete", () => OnClickMailDelete?.Invoke());
        _tryLinkButton("BtnLogReq", () => OnClickLog?.Invoke());
        _tryLinkButton("BtnCashReq", () => OnClickCash?.Invoke());
        // The field is read at the click, so the handler gets what has been typed over the
        // default.
        _tryLinkButton("BtnResetServerURL", () => OnClickResetServerURL?.Invoke(serverUrl.Value));
        _tryLinkButton("BtnResetUserID", () => OnClickResetUserID?.Invoke(userId.Value));
        // The builder is emptied along with the screen, or the next AddResultText would bring the
        // old answers back.
        _tryLinkButton("BtnClearText", () => m_txtResult.Value = m_sb.Clear().ToString());
    }
}
