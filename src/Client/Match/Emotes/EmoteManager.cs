/*
 * Runs emotes in both directions for one match screen. A click on a picker entry goes through
 * EmoteSend and its rate limit to Send, which posts the emote and shows it at once. Poll fetches
 * the others' emotes, ShouldShow filters them, and EmoteShow places the bubbles for both paths.
 * Muting works by uid: SetUidOpponentShowing names the player on screen, and the mute buttons act
 * on that player alone.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// Emotes in a match: the picker of those the player may send, the sender, the poller that brings the others' every
/// 3 s, and the mute of the player whose board is shown.
/// </summary>
public sealed class EmoteManager : Node
{
    private const float PollSeconds = 3;
    private const float ShowApartSeconds = 0.1f;
    private const float FadeSeconds = 0.3f;
    /// <summary>
    /// Counted from the last emote accepted, not from the server's answer.
    /// </summary>
    private const int SendApartMilliseconds = 1100;
    private const int Columns = 4;

    private readonly MatchScreen screen;
    /// <summary>
    /// By player uid; a player without an entry is not muted. It lasts as long as this manager.
    /// </summary>
    private readonly Dictionary<int, bool> _muted = [];
    private readonly bool _local = GameClient.Current.Config.LocalDevelopmentServer;
    /// <summary>
    /// Null in the tutorial, where nothing is polled.
    /// </summary>
    private readonly Routine? poller;
    private DateTime _lastSend = DateTime.MinValue;

    public EmoteManager(MatchScreen screen)
    {
        this.screen = screen;
        Anchor = Anchor.Fill;
        IgnoresPointer = false;
        // Makes this manager the one that Inst finds. EmoteDisplay looks up its pictures that way,
        // so entries and bubbles depend on it.
        GameClient.Current.Register(this);
        _emoteSettings = Json.Read<Dictionary<string, EmoteSettingsDto>>(BuiltIn.ReadText("art/emotes.json"));
        showButton = new(Theme.Round())
        {
            Icon = IconArt.Figure("talk", "cream"),
            Anchor = Anchor.BottomRight,
            Position = MatchLayout.EmoteButton,
            Clicked = ShowToggle,
        };
        showButton.WithTooltip(("emotes", "Emotes"));
        // The panel below is sized to fit: four cells of 130 with gaps of 12 take 556, and its
        // width of 604 less two margins of 24 leaves just that. Change these figures together.
        scrollContent = new Grid
        {
            CellSize = new(EmoteDisplay.BubbleSize),
            Spacing = new(12),
            Columns = Columns,
            Anchor = Anchor.Fill,
            Margin = new(Top: 70, Left: 24, Right: 24, Bottom: 24),
        };
        var close = new ButtonSfx(Theme.Bare)
        {
            Icon = ControlArt.Cross,
            Anchor = Anchor.TopRight,
            Size = new(48),
            Position = new(-10, -10),
        };
        // Fills the screen beneath the panel, so that a click beside the panel closes the picker.
        var veil = new Node { Anchor = Anchor.Fill, Clicked = HideFunction };
        hideButtons = [close, veil];
        scrollGroup = new Node
        {
            Anchor = Anchor.Fill,
            Active = false,
            Alpha = 0,
            Children =
            [
                veil,
                new Panel(PanelArt.Plum)
                {
                    Anchor = Anchor.BottomRight,
                    Position = MatchLayout.EmoteButton + new System.Numerics.Vector2(0, 90),
                    Size = new(Columns * (EmoteDisplay.BubbleSize + 12) + 36, 4 * (EmoteDisplay.BubbleSize + 12) + 90),
                    Clicked = () => { },
                    Children =
                    [
                        new UiLabel(("emotes", "Emotes"))
                        {
                            Style = Theme.Subheading,
                            Anchor = Anchor.Top,
                            Y = -18,
                        },
                        scrollContent,
                        close,
                    ],
                },
            ],
        };
        close.Clicked = HideFunction;
        muteButton = MuteButton("speaker", ("emotes-mute", "Mute this player's emotes"));
        unmuteButton = MuteButton("speaker-off", ("emotes-unmute", "Show this player's emotes again"));
        // A spectator cannot open the picker, yet still polls and sees the players' emotes.
        showButton.Active = !screen.Session.IsSpectating;
        Children = [showButton, scrollGroup];
        // The guided tutorial is played on this client alone: no lobby of the server holds it, nor anyone to hear.
        if (!screen.Session.IsTutorial)
            poller = Run(Poll());
        // Has to follow the creation of both mute buttons, and shows the one that fits the player
        // already on screen.
        MuteUpdate();
    }

    /// <summary>The emotes of the match scene; null elsewhere.</summary>
    public static EmoteManager? Inst => GameClient.Current.Find<EmoteManager>();

    /// <summary>The uid of the player whose board is on screen; each client in a process has its own.</summary>
    public static int _uidOpponentShowing
    {
        get => GameClient.Current.Single<OpponentShowing>().Uid;
        private set => GameClient.Current.Single<OpponentShowing>().Uid = value;
    }

    /// <summary>The catalogue, in its order.</summary>
    public Dictionary<string, EmoteSettingsDto> _emoteSettings { get; }

    public ButtonSfx showButton { get; }

    public Node[] hideButtons { get; }

    /// <summary>The picker.</summary>
    public Node scrollGroup { get; }

    public Grid scrollContent { get; }

    /// <summary>They go on the opponent's hero panel, which shows only with that player's board.</summary>
    public ButtonSfx muteButton { get; }

    public ButtonSfx unmuteButton { get; }

    public bool _showWindow { get; private set; }

    private MatchSession Session => screen.Session;

    public static EmoteSettingsDto? GetEmoteSettings(string name) => Inst?._emoteSettings.GetValueOrDefault(name);

    /// <summary>Tells whose board has come on screen, for the mute button.</summary>
    public static void SetUidOpponentShowing(int uid)
    {
        // Stored even when no manager exists; one built later reads it in its constructor.
        _uidOpponentShowing = uid;
        Inst?.MuteUpdate();
    }

    public void ShowToggle()
    {
        if (_showWindow)
            HideFunction();
        else
            ShowFunction();
    }

    public void ShowFunction()
    {
        _showWindow = true;
        scrollGroup.Active = true;
        // Stops a fade-out still under way, which would otherwise switch the picker off once it
        // ended.
        scrollGroup.StopTweens();
        scrollGroup.FadeTo(1, FadeSeconds).InRealTime();
        // Without an account or its list of owned emotes the picker still opens, with whatever
        // entries it held before.
        if (Data.Get.UserInfoDto is not { } account || !People.emotes.TryGetValue(account.id, out var owned))
            return;

        // Rebuilt at each opening, so newly owned emotes appear. Entries keep the catalogue's
        // order.
        scrollContent.DestroyChildren();
        foreach (var (name, settings) in _emoteSettings)
        {
            if (settings.free || owned.Contains(name))
                scrollContent.Add(Entry(name));
        }
    }

    public void HideFunction()
    {
        // Changes before the fade is over, so a toggle during those 0.3 s opens the picker again.
        _showWindow = false;
        scrollGroup.StopTweens();
        scrollGroup.FadeTo(0, FadeSeconds).InRealTime().Then(() => scrollGroup.Active = false);
    }

    public void MuteToggle()
    {
        // The first toggle for a player finds no entry, reads it as false and stores true.
        _muted[_uidOpponentShowing] = !IsMuted(_uidOpponentShowing);
        MuteUpdate();
    }

    public void MuteUpdate()
    {
        bool muted = IsMuted(_uidOpponentShowing);
        (muteButton.Active, unmuteButton.Active) = (!muted, muted);
    }

    /// <summary>Sends an emote, unless one went less than 1.1 s ago.</summary>
    public void EmoteSend(string name, bool withBooks)
    {
        var now = GameClient.Current.Clock.GetUtcNow().UtcDateTime;
        // A click after 1099 ms is dropped and leaves the picker open; one after 1100 ms is sent
        // and closes it. The first always passes, as the last send starts at the earliest date.
        if ((now - _lastSend).TotalMilliseconds < SendApartMilliseconds)
            return;
        _lastSend = now;
        Run(Send(name, withBooks));
        HideFunction();
    }

    /// <summary>Puts an emote's bubbles by its sender: in the strip of players, and on a fighter's panel.</summary>
    public void EmoteShow(EmoteDto emote)
    {
        // The strip gets the emote at any time, the hero panels only during a brawl and only for
        // its two fighters.
        screen.opponentContainer.Emote(emote.uid, emote.emote);
        if (!screen.InBrawl)
            return;
        if (emote.uid == Session.Seat.playerUid)
            screen.Own.heroCurrent.Emote(emote.emote);
        else if (Session.Brawl.IsOpponent(emote.uid))
            screen.Opponent.heroCurrent.Emote(emote.emote);
    }

    /// <summary>The poller's clock: UTC, but local time for a development server that keeps that.</summary>
    public DateTime GetNow()
    {
        var now = GameClient.Current.Clock.GetUtcNow();
        return _local ? now.ToLocalTime().DateTime : now.UtcDateTime;
    }

    /// <summary>
    /// The routine loops until the match is finished, so leaving earlier has to stop it here.
    /// </summary>
    protected override void OnDestroyed() => poller?.Stop();

    private PeopleAndEmotesDto People => Session.People.peopleAndEmotesDto;

    private bool IsMuted(int uid) => _muted.GetValueOrDefault(uid);

    /// <summary>
    /// Both buttons sit at the same spot on the opponent's hero panel and share one handler;
    /// MuteUpdate keeps just one of them active.
    /// </summary>
    private ButtonSfx MuteButton(string figure, UiText tip)
    {
        var button = new ButtonSfx(Theme.Round())
        {
            Icon = IconArt.Figure(figure, "cream"),
            Size = new(56),
            Anchor = Anchor.TopRight,
            Position = new(12, 12),
            Clicked = MuteToggle,
        };
        button.WithTooltip(tip);
        screen.Opponent.heroCurrent.Add(button);
        return button;
    }

    private ButtonSfx Entry(string name)
    {
        // The display ignores the pointer and leaves hovering and pressing to the button, whose
        // click is passed on to display.Click and from there to EmoteSend. ClickAction is set
        // here, ahead of Show, to mark it as an entry.
        var display = new EmoteDisplay { ClickAction = () => EmoteSend(name, withBooks: false), IgnoresPointer = true };
        var entry = new ButtonSfx(Theme.Plain with { Padding = 0, HoveredScale = 1.08f, PressedScale = 0.94f })
        {
            Size = new(EmoteDisplay.BubbleSize),
            Clicked = display.Click,
            Name = name,
            Children = [display],
        };
        (display.Anchor, display.Margin) = (Anchor.Fill, new(6));
        display.Show(name, vertical: false);
        return entry;
    }

    private IEnumerator Send(string name, bool withBooks)
    {
        if (!Session.IsTutorial)
            yield return Backend
                .Post(
                    $"/game/emote.php?lobby={Session.LobbyId}&emote={name}&books={(withBooks ? "t" : "f")}",
                    "EmoteSend"
                )
                .To(Backend.MatchURL)
                .Send(out _);
        // Shown whatever the server answered, since the reply is discarded. The poller skips the
        // player's own emotes, so this is the only place that shows them.
        EmoteShow(new() { uid = Session.Seat.playerUid, emote = name });
    }

    // A failed or unreadable poll keeps its time, so that the next one asks again for what this one missed.
    private IEnumerator Poll()
    {
        // Remembers what has been handled, because the time spans of two polls can overlap.
        var received = new HashSet<EmoteDto>();
        var last = GetNow();
        while (true)
        {
            yield return Wait.RealSeconds(PollSeconds);
            // Taken before the request goes out, so that an emote sent while it is under way falls
            // into the next poll's span instead of being lost.
            var asked = GetNow();
            yield return Backend
                .Get($"/game/emote.php?lobby={Session.LobbyId}&time={Util.DateToString(last)}", "EmotePoll")
                .To(Backend.MatchURL)
                .Send<List<EmoteDto>>(out var reply);
            if (!reply.Ok)
                continue;
            last = asked;
            foreach (var emote in reply.Value)
            {
                if (!ShouldShow(emote, received))
                    continue;
                EmoteShow(emote);
                // Spreads a batch out: five emotes take half a second, which also puts off the
                // next poll.
                yield return Wait.Seconds(ShowApartSeconds);
            }
            // Checked after the batch, so the emotes of the last reply are still shown.
            if (Session.IsFinished)
                yield break;
        }
    }

    private bool ShouldShow(EmoteDto emote, HashSet<EmoteDto> received)
    {
        // A spectator shows someone else's board, whose emotes it has not seen yet.
        bool isOwn = !Session.IsSpectating && emote?.uid == Session.Seat.playerUid;
        // The null test comes first, as the lookup reads the emote's name. Names missing from the
        // catalogue are refused.
        if (emote is null || isOwn || !_emoteSettings.TryGetValue(emote.emote, out var settings))
            return false;
        // Recorded before the mute is checked, so an emote that arrived while its sender was muted
        // does not pop up after unmuting.
        if (!received.Add(emote) || IsMuted(emote.uid))
            return false;
        // The sender needs a list in the match's data even for a free emote; any other emote must
        // also be on that list.
        return People.emotes.TryGetValue(emote.uid, out var owned) && (settings.free || owned.Contains(emote.emote));
    }

    /// <summary>
    /// Held by the client rather than in a static field, so that clients sharing a process do not
    /// overwrite each other's uid.
    /// </summary>
    private sealed class OpponentShowing
    {
        public int Uid { get; set; }
    }
}
