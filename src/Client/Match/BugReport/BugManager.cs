using System.Collections;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>
/// The bug report of a match. Opening it takes a picture of the match as it stands, before the window shows, and a
/// copy of the board; the player describes the fault and sends all three.
/// </summary>
public sealed class BugManager : Dialog
{
    public const string ScreenshotFile = "bug-screen.png";

    private const float NoticeSeconds = 1.8f;
    private const string Failed = "Bug report failed. Please write on Discord.";

    private readonly MatchScreen screen;
    private string _boardJson = "";
    private Task writing = Task.CompletedTask;

    public BugManager(MatchScreen screen)
        : base(("bug-title", "Report a Bug"), new(900, 560))
    {
        this.screen = screen;
        (Fade, OpenDelay) = (0.25f, 0.3f);
        GameClient.Current.Register(this);
        _imgPath = GameClient.Current.Platform.Folder.PathOf(ScreenshotFile);
        inputReport = new TextField(Theme.Field, multiline: true)
        {
            Name = "Bug description",
            Anchor = Anchor.Fill,
            Margin = new(Top: 60, Bottom: 96),
            MaxLength = 4000,
        }.WithHint(("bug-hint", "What happened, and what did you expect?"));
        buttonSubmit = new(Theme.Confirm, ("bug-send", "Send")) { Anchor = Anchor.Bottom, Clicked = Submit };
        Content =
        [
            new UiLabel(("bug-explain", "A picture of the match and your board go along with your words."))
            {
                Style = Theme.Body,
                Anchor = Anchor.TopEdge,
                Height = 48,
            },
            inputReport,
            buttonSubmit,
        ];
        button = new(Theme.Bare)
        {
            Icon = IconArt.Figure("ladybug", "ruby"),
            Anchor = Anchor.TopRight,
            Position = new(-32, -82),
            Size = new(48),
            Layer = MatchHud.AbovePickers,
            Clicked = Toggle,
        };
        button.WithTooltip(("bug-title", "Report a Bug"));
    }

    public static BugManager? inst => GameClient.Current.Find<BugManager>();

    /// <summary>While it is true, the match's shortcuts do nothing.</summary>
    public static bool BugOpen => inst?.IsOpen ?? false;

    /// <summary>For the match's HUD: opens and closes the window.</summary>
    public ButtonSfx button { get; }

    public TextField inputReport { get; }

    public ButtonSfx buttonSubmit { get; }

    public string _imgPath { get; }

    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
            return;
        }
        Snapshot();
        Open();
    }

    /// <summary>Takes the picture of the match, which is written aside, and keeps the board's JSON.</summary>
    public void Snapshot()
    {
        _boardJson = Json.Write(screen.board);
        SKImage image;
        try
        {
            image = Stage.Host.Capture();
        }
        catch (Exception failure) when (failure is InvalidOperationException or NullReferenceException)
        {
            Log.Error($"The bug report's screenshot could not be taken: {failure.Message}");
            // An older picture would tell of another moment.
            writing = Task.Run(() => File.Delete(_imgPath));
            return;
        }
        writing = Task.Run(() => Write(image));
    }

    // The picture goes into the game's folder, which may go with the game once the match has: it must have landed by then.
    protected override void OnDestroyed() => Task.WaitAny(writing);

    // Encoding takes long enough to stall a frame, so it happens beside the game.
    private void Write(SKImage image)
    {
        try
        {
            using (image)
            using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
                AtomicFile.Write(_imgPath, png.AsSpan());
        }
        catch (Exception failure)
        {
            // Beside the game nobody else would hear of it; the report then goes without a picture.
            Log.Error($"The bug report's screenshot could not be written: {failure.Message}");
            File.Delete(_imgPath);
        }
    }

    public void Submit()
    {
        buttonSubmit.Interactable = false;
        Run(BugSendEnumerator());
    }

    private IEnumerator BugSendEnumerator()
    {
        yield return Wait.For(writing);
        byte[] screenshot;
        try
        {
            screenshot = File.ReadAllBytes(_imgPath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The bug report's screenshot could not be read: {failure.Message}");
            buttonSubmit.Interactable = true;
            Util.Message(Failed, NoticeSeconds);
            yield break;
        }

        var body = NetBody.Multipart(
            FormPart.Text("description", inputReport.Text),
            FormPart.Text("board", _boardJson),
            FormPart.File("screenshot", screenshot, "screenshot.png", "image/png")
        );
        yield return Backend.Post($"/game/bug.php", "BugSend").To(Backend.MatchURL).WithBody(body).Send(out var reply);

        buttonSubmit.Interactable = true;
        if (IsOpen)
            Close();
        if (!reply.Ok)
        {
            Util.Message(Failed, NoticeSeconds);
            yield break;
        }
        Util.Message("Thanks for reporting a bug!", NoticeSeconds);
        inputReport.Text = "";
    }
}
