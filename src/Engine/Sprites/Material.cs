using System.Collections.Immutable;
using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>
/// Four colours and a pattern. A sprite asks for the colours by painting with <c>var(--base)</c>, <c>var(--r)</c>,
/// <c>var(--g)</c> and <c>var(--b)</c>. The material's file is the pattern: an SVG that is laid over the base colour of
/// each sprite that says where on it its origin lies, with <c>data-pattern="x y"</c>.
/// </summary>
public sealed class Material : IResource<Material>
{
    private readonly Sprite m_pattern;
    private readonly Color[] m_colors;
    private readonly bool m_isShared;

    private Material(Sprite pattern, Color[] colors, bool isShared) =>
        (m_pattern, m_colors, m_isShared) = (pattern, colors, isShared);

    public static string Extension => Sprite.Extension;

    public static ImmutableArray<string> ColorNames { get; } = ["_BaseColor", "_RColor", "_GColor", "_BColor"];

    public string Name => m_pattern.Name;

    public static Material Load(ResourceFile file) => Of(Sprite.Load(file));

    public static Material Of(Sprite pattern) =>
        new(pattern, [Color.White, Color.Gray, Color.Gray, Color.White], isShared: true);

    /// <summary>A material of one's own, whose colours may be set.</summary>
    public Material Copy() => new(m_pattern, [.. m_colors], isShared: false);

    public Color GetColor(string name) => m_colors[slotOf(name)];

    /// <param name="name">One of <see cref="ColorNames"/>.</param>
    public void SetColor(string name, Color color)
    {
        if (m_isShared)
            throw new InvalidOperationException($"The material {Name} is shared. Set colours on a copy.");
        m_colors[slotOf(name)] = color;
    }

    /// <summary>Sets the four colours at once, in the order of <see cref="ColorNames"/>.</summary>
    public Material SetColors(Color baseColor, Color r, Color g, Color b)
    {
        foreach ((string name, Color color) in ColorNames.Zip([baseColor, r, g, b]))
            SetColor(name, color);
        return this;
    }

    /// <summary>Leaves out whatever <paramref name="art"/> does not show, so that more looks share one image.</summary>
    internal Look LookFor(SvgArt art)
    {
        SvgArt? pattern = art.PatternOrigin.HasValue ? m_pattern.Art : null;
        return new Look(pattern, shown(0), shown(1), shown(2), shown(3));

        SKColor shown(int slot) =>
            art.Uses(slot) || pattern?.Uses(slot) == true ? m_colors[slot].ToSkia().WithAlpha(255) : default;
    }

    private static int slotOf(string name) => ColorNames.IndexOf(name) is >= 0 and var slot
        ? slot
        : throw new ArgumentException($"A material has no colour named {name}.", nameof(name));
}

/// <summary>What a material does to one sprite. The default is no material.</summary>
internal readonly record struct Look(SvgArt? Pattern, SKColor Base, SKColor R, SKColor G, SKColor B);
