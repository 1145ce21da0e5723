using System.Xml.Linq;

namespace PellinoMagnar.Engine;

/// <summary>Lets a template set a private field: <c>m_genCount</c> is written as <c>genCount</c>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Keeps a settable property out of templates and clones, for one that follows from others.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute;

/// <summary>
/// Lets the <see cref="IXmlData{TSelf}"/> of one property stand directly inside the component's element, which it is
/// then read from. The template leaves children with these names to it.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BodyDataAttribute(string property, params string[] elements) : Attribute
{
    public string Property => property;
    public IReadOnlyList<string> Elements => elements;
}

/// <summary>
/// Data that a template can hold inline, as a child element of the component that is named after the property. It is
/// read once and shared by every instance, so it never changes.
/// </summary>
public interface IXmlData<TSelf> where TSelf : IXmlData<TSelf>
{
    static abstract TSelf Read(XElement element, ResourceFile file);
}
