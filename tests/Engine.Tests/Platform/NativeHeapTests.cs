using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Duskmoot.Engine.Tests;

public class NativeHeapTests
{
    private const int Block = 64 << 10;
    private const int Blocks = 1024;

    [Fact]
    public void Trim_gives_back_the_pages_of_blocks_freed_within_the_heap()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // Small blocks, as a renderer's, freed below one still held: the heap cannot shrink from its end.
        var (blocks, ink) = (new nint[Blocks], Enumerable.Repeat((byte)1, Block).ToArray());
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(Block);
            Marshal.Copy(ink, 0, blocks[i], Block);
        }
        for (var i = 0; i < Blocks - 1; i++)
            Marshal.FreeHGlobal(blocks[i]);
        var before = WorkingSet();

        NativeHeap.Trim();

        var freed = (long)Block * (Blocks - 1);
        Assert.True(
            before - WorkingSet() > freed / 2,
            $"gave back {(before - WorkingSet()) >> 20} MB of {freed >> 20}"
        );
        Marshal.FreeHGlobal(blocks[^1]);
    }

    private static long WorkingSet()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
