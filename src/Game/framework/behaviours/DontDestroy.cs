namespace VornCore.Client;

/// <summary>Keeps its node across scene changes.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnCreate() => Node.Persistent = true;
}
