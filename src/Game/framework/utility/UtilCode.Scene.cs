namespace VornCore.Client;

public static partial class UtilCode
{
    /// <summary>A new node at the top of the scene, carrying a <typeparamref name="T"/> and named after it.</summary>
    public static T CreateObjectAs<T>() where T : Component, new() => new Node(typeof(T).Name).Add<T>();

    /// <param name="setTypeName">Names the node after the component, when it had to be added.</param>
    public static T GetOrAdd<T>(Node objToAdd, bool setTypeName = false) where T : Component, new()
    {
        if (objToAdd.Get<T>() is { } existing)
            return existing;

        if (objToAdd.IsDestroyed)
            SystemLog.Error($"{typeof(T).FullName} : Component add error!!");
        if (setTypeName)
            objToAdd.Name = typeof(T).Name;
        return objToAdd.Add<T>();
    }

    public static T? FindComponent<T>(Node trmRoot, string path) where T : Component => trmRoot.Find(path)?.Get<T>();

    /// <summary>The children leave <paramref name="parent"/> at once, and go at the end of the frame.</summary>
    public static void DestroyAllChild(Node? parent)
    {
        if (parent is null)
            return;

        var bin = new Node("Destroyed") { Active = false };
        foreach (Node child in parent.Children.ToArray())
            child.SetParent(bin, keepWorldPlacement: true);
        bin.Destroy();
    }

    public static void SetAnchoredPositionY(Node rt, float y) => rt.Y = y;

    public static void SetRectHeight(Node rt, float height) => rt.SizeDelta = rt.SizeDelta with { Y = height };
}
