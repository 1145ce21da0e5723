/*
 * Queues requests and steps the one at the head once per frame, so each waits until those before
 * it have left. A session registers itself as the live one in OnCreate, and its OnFrame then
 * drives the queue. Queue and live session sit in a State held by the current runtime, not in the
 * component, so destroying a session does not empty the queue.
 */
namespace PellinoMagnar.Services;

/// <summary>The line to the game server: its address, and the requests, which travel one at a time in order.</summary>
public sealed class VornSession : Component
{
    /// <summary>Scheme and host of the game server, without a trailing slash.</summary>
    public static string LauncherServerHost
    {
        get => GameSettings.Current.LauncherServerHost;
        set => GameSettings.Current = GameSettings.Current with { LauncherServerHost = value };
    }

    public static VornSession Instance => Live ?? UtilCode.CreateObjectAs<VornSession>();

    /// <summary>When not empty, it takes the place of <see cref="LauncherServerHost"/>.</summary>
    public string GameServerHost { get; private set; } = "";

    public bool InitGameServerHost { get; private set; }
    public string AccessToken { get; private set; } = "";
    public uint EncryptSeed { get; set; }
    public string AesIv { get; set; } = "";
    public string AesKey { get; set; } = "";

    internal static VornSession? Live => Shared._instance;

    internal static VornCrypt Cipher => new(Live?.AesIv, Live?.AesKey);

    private static State Shared => Runtime.Current.State<State>();

    /// <summary>
    /// Does not create a session: with none live, the request is logged and dropped, so Instance
    /// has to be read first.
    /// </summary>
    public static void SendPacket(RequestBase? request)
    {
        if (Live is null)
            SystemLog.Error("VornSession instance is null!");
        else if (request is null)
            SystemLog.Error("VornWebRequest is null!");
        else
            Shared._RequestList.Enqueue(request);
    }

    public void SetGameServerHost(string host) => (GameServerHost, InitGameServerHost) = (host, true);

    public void SetAccessToken(string token) => AccessToken = token;

    protected override void OnCreate() => (Shared._instance, Node.Persistent) = (this, true);

    protected override void OnFrame() => UpdatePacket();

    protected override void OnDestroy()
    {
        // Only the registered session clears the slot, so destroying another one leaves the live
        // one in place.
        if (Live == this)
            Shared._instance = null;
    }

    private static void UpdatePacket()
    {
        // The head is peeked, not taken, because it may need many frames. It leaves only when its
        // step returns true and it is also done or marked for removal.
        Queue<RequestBase> queue = Shared._RequestList;
        if (queue.TryPeek(out RequestBase? first) && first.UpdatePacket() && (first.IsForceRemove() || first.IsDone()))
            queue.Dequeue();
    }

    private sealed class State
    {
        public readonly Queue<RequestBase> _RequestList = new();
        public VornSession? _instance;
    }
}
