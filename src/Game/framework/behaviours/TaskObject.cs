using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Framework;

/// <summary>
/// A piece of work that lives on a node of its own under the root "Task" and ends by destroying it. An ended task
/// is still found until the end of the frame.
/// </summary>
public abstract class TaskObject : Component
{
    public const string TRM_TASK = "Task";

    private GameApp? m_app;

    /// <summary>True from the moment the task was told to end, which is before its node goes.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Null in a scene without an application object; it is then looked for again at the next use.</summary>
    protected GameApp? _app => m_app is not null || GameApp.TryGet(out m_app) ? m_app : null;

    private static Node? Root => Runtime.Current.Scene.Find(TRM_TASK);

    /// <summary>The oldest running task of that type.</summary>
    public static bool TryGet<T>([NotNullWhen(true)] out T? task) where T : TaskObject =>
        (task = Root?.GetInChildren<T>()) is not null;

    public static string[] GetRunningTaskNames() => [.. Root?.Children.Select(task => task.Name) ?? []];

    public static void TryDestroy(TaskObject? task) => task?._endTask();

    /// <summary>
    /// Inactive tasks too; null before the first task was made. A task told to end in this frame is left out unless
    /// <paramref name="includeEnded"/>, and is gone with its node at the end of the frame.
    /// </summary>
    protected static T[]? _getTaskList<T>(bool includeEnded = false) where T : TaskObject =>
        Root?.GetAllInChildren<T>(includeInactive: true).Where(task => includeEnded || !task.HasEnded).ToArray();

    protected override void OnCreate()
    {
        Node root = Root ?? new Node(TRM_TASK);
        UtilCode.GetOrAdd<DontDestroy>(root);
        Node.SetParent(root, keepWorldPlacement: true);
    }

    /// <summary>Makes a flow, not yet sent, whose end is the end of this task, whatever the outcome.</summary>
    protected void _createPacketFlow<tREQ, tFLOW>(tREQ req, out tFLOW packetFlow)
        where tREQ : RequestBase
        where tFLOW : PacketFlow, new()
    {
        PacketFlow.Create(req, out packetFlow);
        packetFlow.OnEndFlow = _endTask;
    }

    protected void _endTask()
    {
        HasEnded = true;
        Node.Destroy();
    }
}
