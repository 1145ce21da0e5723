namespace PellinoMagnar.Framework;

/// <summary>A component that exists once in the scene, on a node named after its type.</summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>, new()
{
    public static string NAME => typeof(T).Name;

    /// <summary>Finds the instance, or makes it.</summary>
    public static bool TryGet(out T t)
    {
        if (Runtime.Current.Scene.Find(NAME) is { } node)
        {
            t = UtilCode.GetOrAdd<T>(node);
        }
        else
        {
            t = UtilCode.CreateObjectAs<T>();
            t._initComponents();
        }

        return t.IsAlive();
    }

    /// <summary>Runs once, on an instance whose node <see cref="TryGet"/> had to make.</summary>
    protected virtual void _initComponents() { }
}
