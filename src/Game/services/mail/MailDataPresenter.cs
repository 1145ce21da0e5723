/*
 * Turns one mail from the server into what a screen shows: texts, an expiry state, an icon and a
 * list of item lines. Setup refills the same instance for each mail, and readItems and describe
 * build the lines from the mail's JSON and the client's item table. SetConfirm has to come after
 * Setup, which sets Confirmed back to false.
 */
namespace PellinoMagnar.Services;

/// <summary>The texts, the icon and the items of one mail. It is reused, so a screen copies them.</summary>
public sealed class MailDataPresenter
{
    private readonly GameData m_clientData;
    /// <summary>
    /// Setup puts a new list here instead of clearing the old one, so a list already handed out by
    /// GetItemList keeps the earlier mail's items.
    /// </summary>
    private List<MailItemData> m_items = [];

    private MailDataPresenter(GameData clientData) => m_clientData = clientData;

    public uint Index { get; private set; }
    public string Title { get; private set; } = "";
    public string Message { get; private set; } = "";
    public string ExpireDateText { get; private set; } = "";
    public string RemainDateText { get; private set; } = "";
    public bool Expired { get; private set; }
    public bool Confirmed { get; private set; }

    public static MailDataPresenter Create(GameData clientData) => new(clientData);

    public static Sprite? GetOpenIconSprite() => GameIcon.GetInGameSprite("ui_icon_mail_open");

    /// <exception cref="JsonException">The mail's items are not a JSON object of texts.</exception>
    public void Setup(MailData mail)
    {
        // Comes first because it can throw: the presenter then still holds the previous mail as a
        // whole, not a mix of two.
        m_items = readItems(mail.Items);
        (Index, Title, Message, Confirmed) = (mail.Index, mail.Title, mail.Message, false);

        // The server has shifted the date by the device's offset, so it compares with the local clock as it is.
        DateTime expiry = Sys.GetDateTimeFromTimestamp(mail.ExpiryDate);
        long remainTicks = expiry.Ticks - Sys.NowTicks;
        // A mail is still valid at the very tick of its expiry, when the remainder is 0.
        Expired = remainTicks < 0;
        ExpireDateText = $"{expiry.Year}-{expiry.Month}-{expiry.Day}";
        string remain = GameFunc.TimeFormatSimple(TimeUnit.Ticks(remainTicks));
        RemainDateText = Expired
            ? StringTable.GetText(FixedStr.MAIL_EXPIRED)
            : StringTable.Format(FixedStr.MAIL_FORMAT_EXPIRED_TIME, remain);
    }

    public void SetConfirm() => Confirmed = true;

    public IReadOnlyList<MailItemData> GetItemList() => m_items;

    public Sprite? GetIconSprite() => Confirmed
        ? GetOpenIconSprite()
        : GameIcon.GetInGameSprite(m_items.Count > 0 ? "ui_icon_special_product" : "ui_icon_mail_seal");

    private List<MailItemData> readItems(string json)
    {
        List<MailItemData> items = [];
        OrderedDictionary<string, string?>? members = string.IsNullOrWhiteSpace(json)
            ? null
            : JsonSerializer.Deserialize(json, MailItemsJson.Default.OrderedDictionaryStringString);
        foreach ((string dkItem, string? text) in members ?? [])
        {
            // Amounts of zero or less are dropped here, which TaskOfMail relies on when it casts
            // to ulong. With {"101":"5","102":"0"} only 101 can become a line, and only if the
            // item table knows it.
            long amount = text.ToInt64();
            if (amount > 0 && dkItem.ToInt32() != 0 && m_clientData.Item.Get(dkItem) is { } item)
                items.Add(describe(dkItem, item, amount));
        }

        return items;
    }

    private MailItemData describe(string dkItem, DTItemInfoData item, long amount)
    {
        var line = new MailItemData
        {
            dkItem = dkItem,
            name = StringTable.GetText(item.DKEY_string_itemName),
            amount = amount,
            txtAmount = $"{amount}",
            iconSprite = GameIcon.GetInGameSprite(item.IconImage),
        };
        // Cash is tested before the item type, so it keeps plain digits even if its type is
        // CURRENCY. The changed text is for display only; amount stays the number to grant.
        return item.ItemType switch
        {
            _ when FixedItmeDataKey.IsCash(dkItem) => line,
            ItemType.BOOST => line with { durationText = durationOf(dkItem, item) },
            ItemType.CURRENCY => line with { txtAmount = BigNumber.Create(new BigInteger(amount)).GetTextDisplay() },
            _ => line,
        };
    }

    private string durationOf(string dkItem, DTItemInfoData item)
    {
        var boost = BoostItemPresenter.Create(m_clientData);
        boost.Setup(dkItem, item);
        return boost.DurationText;
    }
}

/// <summary>How a mail's items are read, described when the game is built.</summary>
[JsonSerializable(typeof(OrderedDictionary<string, string?>))]
internal sealed partial class MailItemsJson : JsonSerializerContext;
