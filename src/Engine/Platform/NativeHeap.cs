using System.Runtime.InteropServices;

namespace Duskmoot.Engine;

/// <summary>How the C library hands out the memory of the native parts: drawing, text, sound and the GPU driver.</summary>
public static partial class NativeHeap
{
    private const string LibC = "libc.so.6";
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    // The painters, the sound and the server's threads each get a heap of their own by default, and memory freed in
    // one is seldom reused by another.
    private const int Arenas = 2;

    // A picture or a texture this large gets pages of its own, which go back to the system when it is freed. By default
    // the threshold rises to the largest block freed so far, and pictures then fill the heap with holes that long
    // play never gives back.
    private const int OwnPagesFrom = 256 << 10;

    // Another C library than glibc has no call to give back pages.
    private static bool cannotTrim;

    /// <summary>
    /// Sets the allocator up for a long-running game. Call it first thing in the program: a thread that has allocated
    /// before keeps the heap it got.
    /// </summary>
    public static void TuneForGame()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(ArenaMax, Arenas);
            mallopt(MmapThreshold, OwnPagesFrom);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc has its own allocator, with no such setting.
        }
    }

    /// <summary>
    /// Gives back to the system the pages that freed blocks left empty within the heaps. A match leaves tens of
    /// megabytes there, in the painters' and the renderer's small blocks, which the next would not fill again: without
    /// this, each match of a long evening's play leaves the game a little larger. It walks the heaps' free blocks, some
    /// milliseconds after a late brawl, while a thread that allocates or frees meanwhile waits; it collects nothing, so
    /// no other thread stops.
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux() || cannotTrim)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception absent) when (absent is DllNotFoundException or EntryPointNotFoundException)
        {
            cannotTrim = true;
        }
    }

    [LibraryImport(LibC)]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport(LibC)]
    private static partial int malloc_trim(nuint pad);
}
