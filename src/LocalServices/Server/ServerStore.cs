using System.Security.Cryptography;
using System.Text;

namespace PellinoMagnar.LocalServices;

/// <summary>What the local server knows of its users, in one folder each. Safe to use from any thread.</summary>
/// <param name="welcomeMail">What a new mailbox holds.</param>
public sealed class ServerStore(string folder, TimeProvider time, MailData welcomeMail)
{
    private const string TermsFile = "terms.json";
    private const string SaveFile = "save.json";
    private const string MailFile = "mail.json";

    private static readonly TimeSpan s_mailLife = TimeSpan.FromDays(30);

    private readonly Lock m_lock = new();

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Unix seconds; 0 for a user who has not accepted the terms.</summary>
    public long GetAcceptTime(string user) => read<Terms>(user, TermsFile)?.AcceptTime ?? 0;

    public void AcceptTerms(string user) => write(user, TermsFile, new Terms(Now));

    public StoredSave? GetSave(string user) => read<StoredSave>(user, SaveFile);

    public void PutSave(string user, string coinList, string bundle) =>
        write(user, SaveFile, new StoredSave(Now, coinList, bundle));

    /// <summary>The dates are in UTC.</summary>
    public MailData[] GetMail(string user)
    {
        lock (m_lock)
            return openMailbox(user).Mails;
    }

    /// <summary>
    /// Gives the mail the next index and today's date, and the usual life unless it has an expiry date.
    /// </summary>
    public void SendMail(string user, MailData mail) => changeMailbox(user, mailbox => deliver(mailbox, mail));

    public void ConfirmMail(string user, uint index) => changeMailbox(user, mailbox => mailbox with
    {
        Mails = [.. mailbox.Mails.Select(
            mail => mail.Index == index ? mail with { Status = EMailStatus.Confirmed } : mail)],
    });

    public void DeleteMail(string user, uint index) =>
        changeMailbox(user, mailbox => mailbox with { Mails = [.. mailbox.Mails.Where(mail => mail.Index != index)] });

    private Mailbox deliver(Mailbox mailbox, MailData mail)
    {
        MailData stamped = mail with
        {
            Index = mailbox.LastIndex + 1,
            CreatedDate = Now,
            RecvDate = Now,
            ExpiryDate = mail.ExpiryDate != 0 ? mail.ExpiryDate : Now + (long)s_mailLife.TotalSeconds,
        };
        return new Mailbox(stamped.Index, [.. mailbox.Mails, stamped]);
    }

    private Mailbox openMailbox(string user)
    {
        if (read<Mailbox>(user, MailFile) is not { } mailbox)
            write(user, MailFile, mailbox = deliver(new Mailbox(0, []), welcomeMail));
        return mailbox with { Mails = [.. mailbox.Mails.OfType<MailData>()] };
    }

    private void changeMailbox(string user, Func<Mailbox, Mailbox> change)
    {
        lock (m_lock)
            write(user, MailFile, change(openMailbox(user)));
    }

    private T? read<T>(string user, string file) where T : class
    {
        lock (m_lock)
            return StateFile.Read<T>(pathOf(user, file));
    }

    private void write<T>(string user, string file, T record)
    {
        lock (m_lock)
            StateFile.Write(pathOf(user, file), record);
    }

    /// <summary>The folder is named by a hash, so nothing that a client sends becomes part of a path.</summary>
    private string pathOf(string user, string file) =>
        Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(user)), 0, 16), file);

    internal sealed record Terms(long AcceptTime);

    internal sealed record Mailbox(uint LastIndex, MailData[] Mails);
}

/// <summary>A cloud copy, with the Unix seconds of its upload.</summary>
public sealed record StoredSave(long CreatedTime, string CoinList, string Bundle);
