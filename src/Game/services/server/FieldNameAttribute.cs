namespace PellinoMagnar.Services;

/// <summary>Gives a request's field another name in the query.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FieldNameAttribute(string name) : Attribute
{
    public string Name => name;
}
