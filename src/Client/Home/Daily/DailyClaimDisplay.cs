/*
 * Draws one card of the daily rewards and passes a click on while its day can be claimed. Init
 * must come first, since it sets the index and reward that later updates compare and show.
 * StreakUpdate takes in a new streak and calls TimeUpdate, which works out the countdown and the
 * right to claim from the stored streak and the clock. The claim itself runs outside, through
 * clickAction; once it has succeeded, ClaimedUpdate plays the effect and StreakUpdate brings the
 * card in line with the new streak.
 */
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>One day of the run of daily rewards: its crystals, and whether it is claimed, due or still to come.</summary>
public sealed class DailyClaimDisplay : Node
{
    public static readonly UiText ClaimIn = ("claim-in", "Claim in: ");

    private static readonly Emitter Claimed = Emitters.Twinkles(Theme.Gold, Theme.Mana) with
    {
        Burst = 36,
        Life = (0.5f, 1),
        Size = (20, 48),
        Outward = (40, 220),
    };

    private readonly ButtonSfx button;
    /// <summary>
    /// Kept so that TimeUpdate can run again without being handed a streak; the empty one stands
    /// until Init.
    /// </summary>
    private UserDailyStreakDto _streakDto = new();
    private bool _canClick;

    public DailyClaimDisplay()
    {
        Size = new(200, 146);
        button = new ButtonSfx(Theme.Bare) { Anchor = Anchor.Fill, Clicked = Click };
        crystalContainer = new Row
        {
            Y = -4,
            Spacing = 8,
            Children = [new Picture(IconArt.Crystals) { Size = new(48) }, crystalText],
        };
        var glow = new Shape(Contour.Rounded(16))
        {
            Anchor = Anchor.Fill,
            Margin = -5,
            Stroke = new(Theme.Good, 5),
        };
        canClaimContainers =
        [
            glow,
            new UiLabel(("daily-claim", "Claim!"))
            {
                Style = Theme.Name with { Size = 24, Color = Theme.Good },
                Anchor = Anchor.BottomEdge,
                Height = 44,
            },
        ];
        Children =
        [
            new Panel(PanelArt.Plate) { Anchor = Anchor.Fill },
            button,
            dayText,
            crystalContainer,
            waitContainer,
            claimedContainer,
            .. canClaimContainers,
            particleClaim,
        ];
        // The button fills the card and the texts and pictures lie over it, so they ignore the
        // pointer to let a click on them reach it.
        foreach (var node in Children.Where(node => node != button))
            node.IgnoresPointer = true;
    }

    public Label dayText { get; } =
        new()
        {
            Style = Theme.Caption with { Size = 26 },
            Anchor = Anchor.TopEdge,
            Height = 48,
        };
    public Row crystalContainer { get; }
    public Label crystalText { get; } = new() { Style = Theme.Number with { Size = 36 } };

    public Label waitContainer { get; } =
        new()
        {
            // As large as the "Claim!" it stands in for, and smaller only where a language's words need the room: the
            // French and Russian ones keep to one line of the card only below 18.
            Style = Theme.Note with
            {
                Size = 24,
                MinSize = 16,
            },
            Anchor = Anchor.BottomEdge,
            Margin = new(Left: 8, Right: 8),
            Height = 40,
            Active = false,
        };

    public Node claimedContainer { get; } =
        new Shape(Contour.Rounded(16))
        {
            Anchor = Anchor.Fill,
            Fill = Theme.Night.Faded(0.55f),
            Active = false,
            Children = [new Picture(ControlArt.Tick) { Size = new(84), Tint = Theme.Good }],
        };

    public Node[] canClaimContainers { get; }
    public ParticleSystem particleClaim { get; } = new(Claimed) { Anchor = Anchor.Fill };

    /// <summary>What a click runs while the day can be claimed.</summary>
    public Action<DailyClaimDisplay>? clickAction { get; set; }

    public int Index { get; private set; }
    public DailyClaimRewardDto dailyDto { get; private set; } = new();
    public bool CanClick => _canClick;

    /// <summary>
    /// The index counts from 0, while the title shows it plus 1. StreakUpdate comes last because it
    /// compares the index set here.
    /// </summary>
    public void Init(int index, UserDailyStreakDto streak, DailyClaimRewardDto reward)
    {
        (Index, dailyDto) = (index, reward);
        button.Name = "Day " + (index + 1);
        dayText.TranslateWith(() => Placeholders.Fill(new UiText("daily-day", "Day {0}").ToString(), index + 1));
        crystalContainer.Active = reward.crystals > 0;
        crystalText.Text = Util.NumberToTextK(reward.crystals);
        StreakUpdate(streak);
    }

    /// <summary>Shows the day as the streak has it now: claimed, due, or to wait for.</summary>
    public void StreakUpdate(UserDailyStreakDto streak)
    {
        _streakDto = streak;
        var now = GameClient.Current.Clock.GetUtcNow().UtcDateTime;
        // Once the last day's pause is over, a new run begins with none claimed.
        bool newRun = streak.streak == UserDailyStreakDto.DaysInRun && streak.ShowNotification(now);
        // A streak of 3 ticks the indexes 0 to 2, which are days 1 to 3. A full streak ticks each
        // index below DaysInRun until newRun lifts the ticks.
        claimedContainer.Active = !newRun && Index < streak.streak;
        TimeUpdate();
    }

    /// <summary>
    /// Reads the clock afresh, so calling it again moves the countdown on and opens the claim once
    /// CanClaim allows it. The tick is left alone here.
    /// </summary>
    public void TimeUpdate()
    {
        var now = GameClient.Current.Clock.GetUtcNow().UtcDateTime;
        var streak = _streakDto.streak;
        // The countdown belongs to the next day to claim: index 3 with a streak of 3, or index 0
        // after a full run, as the next run starts there.
        bool waitsHere = (Index == 0 && streak == UserDailyStreakDto.DaysInRun) || (Index == streak && streak >= 0);
        waitContainer.Active = now < _streakDto.nextClaim && waitsHere;
        if (waitContainer.Active)
        {
            // The cast drops the part of a minute: 90 seconds left count as 1, and less than a
            // minute as 0.
            var minutes = (int)(_streakDto.nextClaim - now).TotalMinutes;
            waitContainer.Text = (Util.translate("claim-in") ?? ClaimIn.English) + Util.GetTimeText(minutes);
        }
        _canClick = _streakDto.CanClaim(Index, now);
        foreach (var node in canClaimContainers)
            node.Active = _canClick;
        button.Interactable = _canClick;
    }

    /// <summary>
    /// Plays the burst apart from the ordinary updates, which stay quiet. _canClick and the button
    /// keep their state until the StreakUpdate that DailyClaimRequest runs right after.
    /// </summary>
    public void ClaimedUpdate()
    {
        claimedContainer.Active = true;
        foreach (var node in canClaimContainers)
            node.Active = false;
        particleClaim.Play();
    }

    private void Click()
    {
        if (_canClick)
            clickAction?.Invoke(this);
    }
}
