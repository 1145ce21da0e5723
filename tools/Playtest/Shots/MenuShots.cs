/*
 * Covers the menu with its language, sign-out and failed link cases, and the mailbox with news,
 * gifts and nothing in it. Device and server are changed after the stage is entered and before the
 * tap that depends on them.
 */
namespace PellinoMagnar.Playtest;

/// <summary>The menu and the mailbox.</summary>
internal sealed class MenuShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("menu", Saves.Early, game => game.EnterStage().Tap("BtnMenu")),
        new("menu-saved", Saves.Early, game => game.EnterStage().Tap("BtnMenu").Tap("BtnBGMOn").Tap("BtnSave").Wait(2)),
        new("menu-signed-out", Saves.Early,
            game => game.EnterStage().Tap("BtnMenu").Tap("BtnDisconnect").EnterStage().Tap("BtnMenu")),
        new("menu-language", Saves.Early, game => game.EnterStage().Tap("BtnMenu").Tap("BtnLanguage")),
        new("menu-link-not-opened", Saves.Early, game =>
        {
            // Turned off before the link is tapped, so that opening it fails and the message box
            // being waited for appears.
            game.EnterStage().Device.CanOpenUrls = false;
            game.Tap("BtnMenu").Tap("BtnPrivacyPolicy").WaitFor("UIMsgBox");
        }),
        new("mail", Saves.Early, game => openMailbox(game).OpenMail(News.Title).Tap("BtnConfirm")),
        new("mail-gifts", Saves.Early, game => openMailbox(game).OpenMail(game.Mailbox[0].Title)),
        new("mail-letter", Saves.Early, game => openMailbox(game).OpenMail(News.Title)),
        new("mail-empty", Saves.Early, game =>
        {
            // The mail is removed on the server before the mailbox is opened.
            game.EnterStage().Server.DeleteMail(game.App.User.GetUserID(), game.Mailbox[0].Index);
            game.Tap("BtnMail");
        }),
    ];

    /// <summary>
    /// Built anew at each access, in the language of that moment; OpenMail finds the mail by the
    /// same title it was sent with. The message strings are verbatim, so their \n stays a backslash
    /// and a letter in the data.
    /// </summary>
    private static MailData News => new()
    {
        Title = inLanguage("News from the grove", "달빛 숲에서 온 소식"),
        Message = inLanguage(
            @"Dear keeper,\n\nBeyond the last hill the moonberries have begun to glow. Our porters say that the trees "
            + @"there grow taller than any in the orchard.\n\nCome and see them when your harvest is in!",
            @"과수원지기님께,\n\n마지막 언덕 너머에서 달빛 열매가 빛나기 시작했어요. 그곳의 나무는 과수원의 어떤 나무보다도 "
            + @"높이 자란대요.\n\n수확을 마치면 꼭 보러 오세요!"),
    };

    /// <summary>
    /// In mail-gifts this call finishes before game.Mailbox[0] is read, because C# evaluates the
    /// receiver ahead of the arguments.
    /// </summary>
    private static Player openMailbox(Player game) => game.EnterStage().ReceiveMail(
        News,
        new() { Title = inLanguage("A gift for the harvest fair", "수확제 선물"), Items = """{"11":"25000"}""" },
        new() { Title = inLanguage("Tips for busy branches", "가지 관리 요령") }).Tap("BtnMail");

    /// <summary>
    /// Any locale other than Korean gets the English text.
    /// </summary>
    private static string inLanguage(string english, string korean) => Sys.LocaleIsKorea ? korean : english;
}
