using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Duskmoot.Engine.Tests;

/// <summary>An X server of its own, with real input from xdotool and pixels read from the server's memory.</summary>
internal sealed class VirtualScreen : IDisposable
{
    // What takes a second alone can take many on a machine that runs every test at once.
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("screen-");
    private readonly List<Process> processes = [];
    private readonly string display = "";

    public VirtualScreen(int width, int height, params string[] serverOptions)
    {
        var server = Start(
            "Xvfb",
            [
                "-displayfd",
                "1",
                "-noreset",
                "-nocursor",
                "-screen",
                "0",
                $"{width}x{height}x24",
                "-fbdir",
                Folder,
                .. serverOptions,
            ]
        );
        display = $":{ReadLine(server)}";
    }

    public string Folder => folder.FullName;

    /// <summary>The program that takes the xdotool commands; a test of this screen puts a stand-in there.</summary>
    public string Xdotool { get; init; } = "xdotool";

    public Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        processes.Add(process);
        return process;
    }

    public static string ReadLine(Process process) =>
        Task.Run(process.StandardOutput.ReadLine).WaitAsync(Patience).GetAwaiter().GetResult()
        ?? throw new EndOfStreamException($"{process.StartInfo.FileName} ended early.");

    /// <summary>Runs an xdotool command line.</summary>
    public void Do(string command)
    {
        var (ended, code, said) = Run(command, Patience);
        Assert.True(ended && code == 0, $"xdotool {command} failed: {said}");
    }

    /// <summary>
    /// Waits until a window of this name is shown. A search that walks the windows while a program makes and drops
    /// windows of its own, as one does while it opens, can end in an X error, so each failed search only means that
    /// the window has not been seen yet.
    /// </summary>
    public void AwaitWindow(string name)
    {
        var waited = Stopwatch.StartNew();
        var said = "";
        // Each search gets only what is left of the patience, so that a search that hangs cannot stretch the wait.
        for (TimeSpan left; (left = Patience - waited.Elapsed) > TimeSpan.Zero; )
        {
            (var ended, var code, said) = Run($"search --onlyvisible --name {name}", left);
            if (ended && code == 0)
                return;
            Thread.Sleep(100);
        }
        Assert.Fail($"No window named {name} was shown in {Patience.TotalSeconds:0} s: {said}");
    }

    private (bool Ended, int Code, string Said) Run(string command, TimeSpan patience)
    {
        var start = new ProcessStartInfo(Xdotool, command.Split(' '))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        using var xdotool = Process.Start(start) ?? throw new InvalidOperationException($"{Xdotool} did not start.");
        _ = xdotool.StandardOutput.ReadToEndAsync();
        var said = xdotool.StandardError.ReadToEndAsync();
        var ended = xdotool.WaitForExit(patience);
        if (!ended)
            xdotool.Kill();
        return (ended, ended ? xdotool.ExitCode : -1, said.Wait(patience) ? said.Result.Trim() : "");
    }

    public void AwaitPixel(int x, int y, SKColor expected)
    {
        var waited = Stopwatch.StartNew();
        SKColor seen;
        while ((seen = PixelAt(x, y)) != expected && waited.Elapsed < Patience)
            Thread.Sleep(20);
        Assert.Equal(expected, seen);
    }

    /// <summary>Waits until something has been drawn at a point.</summary>
    public void AwaitAnything(int x, int y) =>
        Assert.True(SpinWait.SpinUntil(() => PixelAt(x, y) != SKColors.Black, Patience), "The screen stayed black.");

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(processes))
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        folder.Delete(recursive: true);
    }

    public SKColor PixelAt(int x, int y)
    {
        var dump = ReadDump(out var pixels, out var rowBytes);
        return 0xFF000000 | BitConverter.ToUInt32(dump, pixels + y * rowBytes + x * 4);
    }

    /// <summary>Writes what the screen shows as a PNG, creating the folder.</summary>
    public void SaveAs(string path)
    {
        var dump = ReadDump(out var pixels, out var rowBytes);
        var (width, height) = (Field(dump, 4), Field(dump, 5));
        using var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        for (var y = 0; y < height; y++)
            dump.AsSpan(pixels + y * rowBytes, width * 4).CopyTo(picture.GetPixelSpan()[(y * picture.RowBytes)..]);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    // The file is an XWD dump: big-endian header fields, a colour map of 12 bytes an entry, then the rows.
    private byte[] ReadDump(out int pixels, out int rowBytes)
    {
        var dump = File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0"));
        (pixels, rowBytes) = (Field(dump, 0) + Field(dump, 19) * 12, Field(dump, 12));
        return dump;
    }

    private static int Field(byte[] dump, int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
}
