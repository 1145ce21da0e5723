/*
 * Holds web requests of the mail task, each with a static Send that builds the request, creates
 * its flow and sends it. Only the mailbox request sets OnResponse; confirming and deleting tell
 * their caller nothing of the outcome.
 */
namespace PellinoMagnar.Services;

public sealed partial class TaskOfMail
{
    /// <summary>Fetches a user's mailbox.</summary>
    public sealed class PacketFlow_Mail : WebPacketFlow<MailRequest, MailResponse>
    {
        /// <summary>A failure calls neither callback.</summary>
        public static void Send(string userId, Action<MailData> onRecvMail, Action? onRecvAllDone = null)
        {
            Create(new MailRequest { Uid = userId }, out PacketFlow_Mail flow);
            flow.OnResponse = response =>
            {
                // Mails are handed over one by one in the reply's order, then comes the closing
                // call, even for an empty mailbox.
                foreach (MailData mail in response.MailList)
                    onRecvMail(mail);
                onRecvAllDone?.Invoke();
            };
            flow.Send();
        }
    }

    public sealed class PacketFlow_MailConfirm : WebPacketFlow<MailConfirmRequest, EmptyResponse>
    {
        public static void Send(InGameUser user, uint index)
        {
            Create(new MailConfirmRequest { Uid = user.GetUserID(), Index = index }, out PacketFlow_MailConfirm flow);
            flow.Send();
        }
    }

    public sealed class PacketFlow_MailDelete : WebPacketFlow<MailDeletemRequest, EmptyResponse>
    {
        /// <summary>
        /// TaskOfMail drops the mail from its own list without waiting. One that comes again after
        /// a failed deletion is already marked as granted, or has expired, so it is deleted and not
        /// granted twice.
        /// </summary>
        public static void Send(InGameUser user, uint index)
        {
            Create(new MailDeletemRequest { Uid = user.GetUserID(), Index = index }, out PacketFlow_MailDelete flow);
            flow.Send();
        }
    }
}
