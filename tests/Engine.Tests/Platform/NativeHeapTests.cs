using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Duskmoot.Engine.Tests;

// The working set is the whole process's, so nothing else may allocate meanwhile.
[CollectionDefinition(nameof(WholeProcessMemory), DisableParallelization = true)]
public sealed class WholeProcessMemory;

[Collection(nameof(WholeProcessMemory))]
public sealed class NativeHeapTests : HostedTest
{
    private const int Block = 64 << 10;
    private const int Blocks = 1024;

    [Fact]
    public void The_frame_after_a_scene_change_gives_back_the_pages_of_blocks_freed_within_the_heap()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Host.TrimsAfterSceneChange = true;
        Host.Show(new Node());

        // Small blocks, as a painter's or a renderer's, freed below one still held: the heap cannot shrink from its end.
        var (blocks, ink) = (new nint[Blocks], Enumerable.Repeat((byte)1, Block).ToArray());
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(Block);
            Marshal.Copy(ink, 0, blocks[i], Block);
        }
        try
        {
            for (var i = 0; i < Blocks - 1; i++)
                Marshal.FreeHGlobal(blocks[i]);
            // What earlier tests left to the collector goes first, or its pages could pass for these.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var (before, freed) = (WorkingSet(), (long)Block * (Blocks - 1));

            Stage.ChangeScene(() => new Node());
            Host.RunFor(0.1f);

            var gave = before - WorkingSet();
            Assert.True(gave >= freed / 2, $"gave back {gave >> 20} MB of {freed >> 20}");
        }
        finally
        {
            Marshal.FreeHGlobal(blocks[^1]);
        }
    }

    private static long WorkingSet()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
