namespace VornCore.Client;

/// <summary>The short type name of a state class, under which a machine keeps it.</summary>
public readonly struct StateName
{
    private readonly string m_name;

    private StateName(string name) => m_name = name;

    public string Text => m_name;

    public static StateName Get<T>() => new(typeof(T).Name);
}
