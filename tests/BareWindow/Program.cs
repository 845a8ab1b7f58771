using System.Collections;
using System.Diagnostics;
using Duskmoot.Engine;

// What any program of this stack costs to start and to keep: a window that draws one frame and closes. It writes a
// line when the frame is shown, and its peak working set in bytes when it ends.
var folder = Directory.CreateTempSubdirectory("duskmoot-bare-");
var window = new WindowOptions("Bare window") { Size = new(1920, 1080) };
using (
    var host = WindowHost.Open(window, new PlatformServices(new(folder.FullName), new HttpNetwork(), new(_ => false)))
)
{
    using (host.Enter())
        host.Stage.Persistent.Run(CloseAfterOneFrame(host));
    host.Run();
    Console.WriteLine("drawn");
}
folder.Delete(recursive: true);
Console.WriteLine(FormattableString.Invariant($"peak {Process.GetCurrentProcess().PeakWorkingSet64}"));

static IEnumerator CloseAfterOneFrame(Host host)
{
    yield return Wait.NextFrame;
    host.Quit();
}
