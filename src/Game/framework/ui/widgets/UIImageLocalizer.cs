using System.Xml.Linq;

namespace PellinoMagnar.Framework;

/// <summary>When it starts, gives images the pictures for the player's language, and removes itself.</summary>
public sealed class UIImageLocalizer : Component
{
    [Authored]
    private ItemList m_imageList = new([]);

    protected override void OnStart()
    {
        if (GameApp.TryGet(out GameApp? app))
        {
            StringLocale locale = app.GetLocale();
            foreach (Item item in m_imageList.Items.Where(item => item.locale == locale))
                Node.Require<Image>(item.linkedImage).Sprite = item.sprite;
        }

        Remove();
    }

    /// <param name="linkedImage">The path from the localizer's node; empty for that node itself.</param>
    public sealed record Item(StringLocale locale, string linkedImage, Sprite sprite);

    /// <summary>Written as <c>&lt;Item locale="KR" linkedImage="Sign" sprite="..." /&gt;</c> in an imageList.</summary>
    public sealed record ItemList(Item[] Items) : IXmlData<ItemList>
    {
        public static ItemList Read(XElement element, ResourceFile file)
        {
            return new([.. element.Elements().Select(item => new Item(
                require<StringLocale>(item, "locale"),
                item.Attribute("linkedImage")?.Value ?? "",
                require<Sprite>(item, "sprite")))]);

            T require<T>(XElement item, string name) => TemplateValue.Parse<T>(
                item.Attribute(name) ?? throw new TemplateException(file, item, $"'{name}' is missing."), file);
        }
    }
}
