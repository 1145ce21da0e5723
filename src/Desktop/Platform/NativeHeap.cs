using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PellinoMagnar.Desktop;

/// <summary>
/// Hands freed native memory back to the system now and then. The GNU C library keeps it otherwise, and the game would
/// stay all day at the size of its largest screen. Other allocators need no telling.
/// </summary>
internal sealed unsafe class NativeHeap
{
    private static readonly TimeSpan s_interval = TimeSpan.FromSeconds(5);

    // The C library's name for the most heaps that its threads may spread over.
    private const int ArenaMaxOption = -8;
    private const int Arenas = 2;

    private readonly delegate* unmanaged<nuint, int> m_trim =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint address)
            ? (delegate* unmanaged<nuint, int>)address
            : null;

    private long m_trimmedAt = Stopwatch.GetTimestamp();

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

    public void TrimIfDue()
    {
        if (m_trim == null || Stopwatch.GetElapsedTime(m_trimmedAt) < s_interval)
            return;

        m_trim(0);
        m_trimmedAt = Stopwatch.GetTimestamp();
    }
}
