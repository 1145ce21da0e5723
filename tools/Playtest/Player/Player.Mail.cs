using PellinoMagnar.LocalServices;

namespace PellinoMagnar.Playtest;

public sealed partial class Player
{
    /// <summary>What the local game server knows. A restart starts a new server, so do not keep it.</summary>
    public ServerStore Server => Runtime.Service<LocalGameServer>().Store;

    /// <summary>The player's mails as the server has them.</summary>
    public MailData[] Mailbox => Server.GetMail(App.User.GetUserID());

    public Player ReceiveMail(params MailData[] mails)
    {
        foreach (MailData mail in mails)
            Server.SendMail(App.User.GetUserID(), mail);
        return this;
    }

    /// <summary>Taps the row with that title in the open mailbox.</summary>
    public Player OpenMail(string title)
    {
        WaitUntil(() => findTitle() is not null);
        return Tap(findTitle()!.Parent!);

        Node? findTitle() => FindAll("UIMail/TxtMessage").FirstOrDefault(node => node.Get<Text>()?.Value == title);
    }
}
