/*
 * Holds an XML file's text, its parsed root and the parameters that the root declares. With fills
 * the placeholders in the text and parses it anew on each call, so every set of arguments gets its
 * own tree. Without parameters it hands out the shared Root, which callers must therefore leave
 * unchanged.
 */
using System.Security;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace PellinoMagnar.Engine;

/// <summary>The text of a template or a style sheet.</summary>
internal sealed partial class XmlSource : IResource<XmlSource>
{
    private readonly string m_text;

    private XmlSource(ResourceFile file)
    {
        (File, m_text) = (file, System.IO.File.ReadAllText(file.FullPath));
        // File must be set by now, as parse names it in errors. The raw text has to be well-formed
        // with its placeholders still in it.
        Root = parse(m_text);
        // "title=Shop; note" gives title the default "Shop" and note an empty one. Only the first
        // = splits, and spaces around it are kept. A repeated name throws.
        Parameters = (Root.Attribute("params")?.Value ?? "")
            .Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(parameter => parameter.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair.ElementAtOrDefault(1) ?? "");
    }

    public static string Extension => ".xml";

    public ResourceFile File { get; }
    public XElement Root { get; }

    /// <summary>The parameters that the root declares, with their defaults.</summary>
    public IReadOnlyDictionary<string, string> Parameters { get; }

    public static XmlSource Load(ResourceFile file) => new(file);

    /// <summary>
    /// The root with each $(name) filled in. This is done on the text, so that line numbers stay true.
    /// </summary>
    public XElement With(IReadOnlyDictionary<string, string> arguments) => Parameters.Count == 0 ? Root : parse(
        Placeholder().Replace(m_text, match =>
        {
            // Escaping keeps a value such as "A & B" from breaking the XML; parsing turns it back.
            // Arguments that are not declared are ignored, but an undeclared placeholder is an
            // error.
            string name = match.Groups[1].Value;
            return Parameters.TryGetValue(name, out string? fallback)
                ? SecurityElement.Escape(arguments.GetValueOrDefault(name, fallback))
                : throw new TemplateException(
                    File.Path + Extension,
                    m_text.AsSpan(0, match.Index).Count('\n') + 1,
                    $"'{name}' is not in params.");
        }));

    [GeneratedRegex(@"\$\((\w+)\)")]
    private static partial Regex Placeholder();

    private XElement parse(string text)
    {
        try
        {
            return XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException exception)
        {
            throw new TemplateException(
                File.Path + Path.GetExtension(File.FullPath), exception.LineNumber, exception.Message);
        }
    }
}
