using System.Collections;

namespace Duskmoot.Client;

public partial class Settings
{
    private const float OverlaySeconds = 0.3f;

    /// <summary>Long enough that the press which starts a capture, or cancels one, is not taken as the key.</summary>
    private const float CaptureGrace = 0.1f;

    private Routine? _shortcutRoutine;

    public SettingShortcut[] shortcuts { get; private set; } = [];

    /// <summary>Covers the panel while it waits for a key.</summary>
    public Node shortcutBackground { get; }

    public ButtonSfx shortcutCancel { get; } = new(Theme.Plain, ("cancel", "Cancel")) { Y = -90 };

    public bool IsCapturing => _shortcutRoutine is { IsRunning: true };

    public void ShortcutStart(SettingShortcut row)
    {
        if (!IsLive || IsCapturing)
            return;
        shortcutBackground.Active = true;
        shortcutBackground.Alpha = 0;
        shortcutBackground.StopTweens();
        shortcutBackground.FadeTo(1, OverlaySeconds).InRealTime();
        _shortcutRoutine = Run(Capture(row));
    }

    public void ShortcutCancel()
    {
        ShortcutFinish();
        _shortcutRoutine?.Stop();
        _shortcutRoutine = null;
    }

    public void ShortcutFinish()
    {
        if (!shortcutBackground.Active)
            return;
        shortcutBackground.StopTweens();
        shortcutBackground.FadeTo(0, OverlaySeconds).InRealTime().Then(() => shortcutBackground.Active = false);
    }

    // While a key is awaited, Escape is a key like any other rather than the way out.
    protected override void Update()
    {
        if (!IsCapturing)
            base.Update();
    }

    private Node ShortcutPage()
    {
        shortcuts =
        [
            new("roll", ("shortcut-roll", "Roll the shop"), ShortcutStart),
            new("lock", ("shortcut-lock", "Lock the shop"), ShortcutStart),
            new("ready", ("shortcut-ready", "Get ready"), ShortcutStart),
            new("buyRandom", ("shortcut-buy-random", "Buy a random card"), ShortcutStart),
            new("moveRandom", ("shortcut-move-random", "Move a random card"), ShortcutStart),
            new("toggleShow", ("shortcut-toggle-show", "Switch the shown board"), ShortcutStart),
        ];
        return Columns([.. shortcuts]);
    }

    private Node ShortcutOverlay() =>
        new Node
        {
            Anchor = Anchor.Fill,
            Active = false,
            Children =
            [
                new Shape { Anchor = Anchor.Fill, Fill = Theme.Veil },
                new Panel(PanelArt.Plum)
                {
                    Size = new(900, 340),
                    Children =
                    [
                        new UiLabel(("shortcut-press", "Press the key or mouse button for this shortcut"))
                        {
                            Style = Theme.Heading,
                            Y = 50,
                            Width = 780,
                        },
                        shortcutCancel,
                    ],
                },
            ],
        };

    private IEnumerator Capture(SettingShortcut row)
    {
        yield return Wait.RealSeconds(CaptureGrace);
        Key key;
        while (!TryTakeKey(out key))
            yield return null;

        yield return Wait.RealSeconds(CaptureGrace);
        Data.Shortcuts[row.shortcutKey] = key;
        SetString(row.shortcutKey, key.ToString());
        row.ShowKey(key);
        ShortcutFinish();
        _shortcutRoutine = null;
    }

    /// <summary>
    /// The lowest key that went down in this frame. A mouse button counts only on the overlay, so that a click on its
    /// cancel button, on the panel's close button or beside the panel ends the capture rather than being taken.
    /// </summary>
    private bool TryTakeKey(out Key key)
    {
        var pressed = Stage.Keyboard.Pressed;
        key = pressed.Count > 0 ? pressed[0] : Key.None;
        if (key >= Key.MouseLeft && !IsOverlayBeyondCancel(Stage.Pointer.Hit))
            return false;
        return key != Key.None;
    }

    private bool IsOverlayBeyondCancel(Node? hit) =>
        hit is not null && hit.IsWithin(shortcutBackground) && !hit.IsWithin(shortcutCancel);
}
