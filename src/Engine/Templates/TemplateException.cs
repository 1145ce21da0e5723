using System.Xml;
using System.Xml.Linq;

namespace PellinoMagnar.Engine;

/// <summary>A fault in an XML resource, with the file and the line.</summary>
public sealed class TemplateException(string file, int line, string message) : Exception($"{file}({line}): {message}")
{
    public TemplateException(ResourceFile file, XObject place, string message)
        : this(file.Path + Path.GetExtension(file.FullPath), ((IXmlLineInfo)place).LineNumber, message)
    {
    }
}

/// <summary>An attribute's text, or an element of inline data, and where it was written.</summary>
internal readonly record struct Written(ResourceFile File, XObject Place)
{
    public string Text => ((XAttribute)Place).Value;

    public TemplateException Fault(string message) => new(File, Place, message);
}
