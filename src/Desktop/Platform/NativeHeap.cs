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

    private readonly delegate* unmanaged<nuint, int> m_trim =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint address)
            ? (delegate* unmanaged<nuint, int>)address
            : null;

    private long m_trimmedAt = Stopwatch.GetTimestamp();

    public void TrimIfDue()
    {
        if (m_trim == null || Stopwatch.GetElapsedTime(m_trimmedAt) < s_interval)
            return;

        m_trim(0);
        m_trimmedAt = Stopwatch.GetTimestamp();
    }
}
