/*
 * Builds the spectator's overlay and keeps it in step with a SpectateManager: a picture standing
 * for the watched player's pointer, and a panel with two status lines and two buttons. The
 * constructor hands the overlay to the manager and lays everything out once. After that,
 * MoveCursor places the pointer, while Update copies the manager's texts into the labels. One
 * button has the manager redraw the board, and the other leaves for the home scene.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>What a spectator sees beside the watched board: the player's pointer, how the replay stands, and the ways out.</summary>
internal sealed class SpectatorHud : Node
{
    private readonly SpectateManager manager;
    private readonly Label status = new() { Style = Theme.Note, Literal = true };
    private readonly Label received = new() { Style = Theme.Note, Literal = true };

    public SpectatorHud(SpectateManager manager)
    {
        this.manager = manager;
        manager.Hud = this;
        Anchor = Anchor.Fill;
        // Must be set before Children, which lists it. It ignores the pointer so that it does not
        // block the buttons, and rests mid-stage until the first MoveCursor.
        Cursor = new Picture(IconArt.Figure("pointing", "gold", 96))
        {
            Anchor = Anchor.BottomLeft,
            Size = new(56),
            Pivot = new(0.15f, 0.9f),
            IgnoresPointer = true,
            Layer = Theme.Layers.Tooltip,
            Position = Stage.ReferenceSize / 2,
        };
        Children =
        [
            new Panel(PanelArt.Plum)
            {
                Anchor = Anchor.BottomLeft,
                Position = new(20, 18),
                Size = new(470, 176),
                Children =
                [
                    new UiLabel(("spectate-watching", "Watching"))
                    {
                        Style = Theme.Name,
                        Anchor = Anchor.TopLeft,
                        Position = new(22, -12),
                    },
                    new Column
                    {
                        Anchor = Anchor.TopLeft,
                        Position = new(22, -44),
                        Children = [status, received],
                    },
                    new Row
                    {
                        Anchor = Anchor.BottomRight,
                        Position = new(-16, 12),
                        Spacing = 14,
                        Children =
                        [
                            new ButtonSfx(Theme.Plain.Small, ("spectate-redraw", "Redraw"))
                            {
                                Width = 170,
                                Clicked = manager.ResetBoard,
                            },
                            new ButtonSfx(Theme.Danger.Small, ("spectate-leave", "Stop watching"))
                            {
                                Width = 200,
                                Clicked = Leave,
                            },
                        ],
                    },
                ],
            },
            Cursor,
        ];
    }

    /// <summary>The watched player's pointer, in canvas pixels from the lower left corner.</summary>
    public Picture Cursor { get; }

    /// <summary>Moves the pointer to a place of a 1920 by 1080 screen, from its lower left.</summary>
    public void MoveCursor(int x, int y, float seconds)
    {
        // Each axis scales by itself, so a place keeps its share of the screen at any aspect
        // ratio: (960, 270) on a 2560 by 1440 stage becomes (1280, 360).
        var size = Stage.Size;
        var place = new Vector2(size.X * x / 1920f, size.Y * y / 1080f);
        // A move still running would otherwise go on pulling the pointer towards its old goal.
        Cursor.StopTweens(nameof(Position));
        if (seconds <= 0)
            Cursor.Position = place;
        else
            Cursor.MoveTo(place, seconds);
    }

    protected override void Update()
    {
        // The manager's texts are plain properties that announce no change, so they are read
        // afresh here.
        status.Text = manager.debugText;
        received.Text = manager.debugText2;
    }

    private static void Leave()
    {
        // Dropped before the scene changes, so that the home scene does not find this match's
        // queue result.
        Data.Get.QueueResultDto = null;
        GameClient.Current.LoadScene(GameScene.Home);
    }
}
