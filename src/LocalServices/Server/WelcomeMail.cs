namespace PellinoMagnar.LocalServices;

/// <summary>
/// The mail that every new user finds: gems and a boost, but no coins, which would upset the tutorial.
/// </summary>
internal static class WelcomeMail
{
    private const string Gifts = """{"1":"50","501":"1"}""";

    public static MailData English => new()
    {
        SenderName = "Pellino Magnar",
        Title = "Welcome to the orchard!",
        Message = @"The fruit is ripe and the workers can't wait to meet you.\n"
            + "Here is a little something to get you started.",
        Items = Gifts,
    };

    public static MailData Korean => new()
    {
        SenderName = "펠리노마그나르",
        Title = "과수원에 오신 걸 환영해요!",
        Message = @"열매는 잘 익었고, 일꾼들이 기다려요.\n첫걸음에 보탬이 될 작은 선물을 드려요.",
        Items = Gifts,
    };
}
