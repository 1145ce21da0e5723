using System.Runtime.InteropServices;

namespace PellinoMagnar.Desktop;

/// <summary>
/// Hands freed native memory back to the system every second, on a thread of the pool. The GNU C library keeps it
/// otherwise, and the game would stay all day at the size of its largest screen, and peak at what a popup's first
/// frames leave behind. Other allocators need no telling.
/// </summary>
/// <remarks>
/// A trim takes 1 to 5 ms, which a frame cannot spare; away from the frame it only holds up an allocation that comes
/// while it runs.
/// </remarks>
internal sealed unsafe class NativeHeap : IDisposable
{
    private static readonly TimeSpan s_interval = TimeSpan.FromSeconds(1);

    // The C library's name for the most heaps that its threads may spread over.
    private const int ArenaMaxOption = -8;
    private const int Arenas = 2;

    private readonly delegate* unmanaged<nuint, int> m_trim =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint address)
            ? (delegate* unmanaged<nuint, int>)address
            : null;

    private readonly Timer m_timer;

    public NativeHeap() => m_timer = new Timer(_ => trim(), null, s_interval, s_interval);

    /// <summary>
    /// Left to itself, the C library gives threads heaps of their own, up to eight for each core, and each keeps what
    /// was freed in it. The driver's threads, the sprite images' and the pool's hardly contend for two. Must come
    /// before those threads start; the environment is read only when the process begins.
    /// </summary>
    public static void ShareArenas()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
            ((delegate* unmanaged<int, int, int>)address)(ArenaMaxOption, Arenas);
    }

    public void Dispose() => m_timer.Dispose();

    private void trim()
    {
        if (m_trim != null)
            m_trim(0);
    }
}
