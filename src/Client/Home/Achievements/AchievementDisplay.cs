/*
 * Draws one achievement and carries out its claim. Init stores the achievement with the progress
 * just gained, then redraws texts, bars and rewards; it may be called again on the same card. A
 * full bar reveals the corner that holds either the claim button or the claimed mark. Claim sends
 * the request in a routine that can outlive the card, so the steps after the reply check
 * IsDestroyed before they touch it. On success Granted updates the shared session data first and
 * then redraws the card from it.
 */
using System.Collections;
using System.Globalization;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>
/// An achievement's card: its emblem and title, the goal, the progress with what the last match added, the rewards, and
/// the claim. The list and the end of a match both draw it.
/// </summary>
public sealed class AchievementDisplay : Node, IAchievementDisplay
{
    private static readonly Effect ClaimBurst = new(
        Emitters.Flash(Theme.Gold),
        Emitters.Sparks(Theme.Gold, Theme.Cream) with
        {
            Burst = 40,
        }
    );

    private readonly Picture emblem = new() { Size = new(96) };
    private readonly Shape medallion = new(Contour.Ellipse)
    {
        Anchor = Anchor.Left,
        X = 24,
        Size = new(124),
        Fill = Brush.Radial(new(0.5f, 0.4f), 0.7f, 0xFF4A3658, 0xFF1D1426),
    };
    private readonly Label claimedMark;
    private string _title = "";
    private AchievementDto? _achievement;
    /// <summary>
    /// Kept from Init so that Granted can redraw the same gain and then fold it into the
    /// achievement's progress.
    /// </summary>
    private int _addedProgress;
    /// <summary>
    /// Null before the first claim. While it runs, Claim does nothing and Init keeps the button at
    /// rest.
    /// </summary>
    private Routine? claiming;

    public AchievementDisplay()
    {
        Size = new(760, 200);
        medallion.Add(emblem);
        crystalContainer.AddRange(new Picture(IconArt.Crystals) { Size = new(40) }, crystalText);
        claimedMark = new UiLabel(("achievement-claimed", "Claimed"))
        {
            Style = Theme.Subheading with { Color = Theme.Good },
        };
        claimButton = new(Theme.Reward.Small, ("achievement-claim", "Claim"))
        {
            Anchor = Anchor.Center,
            Clicked = Claim,
        };
        // As large as the button, which it centres, so that neither the button nor the mark leaves the card.
        claimOrClaimedXorDisplay = new(claimedMark, claimButton)
        {
            Anchor = Anchor.BottomRight,
            Position = new(-28, 24),
            Size = claimButton.Size,
        };
        // The bar with the gain comes first and so lies behind; only the part that reaches past
        // the old progress shows.
        var bars = new Node
        {
            Anchor = Anchor.BottomLeft,
            Position = new(170, 30),
            Size = new(250, 32),
            Children = [progressSliderNew, progressSlider],
        };
        Children =
        [
            new Panel(PanelArt.Plate) { Anchor = Anchor.Fill },
            medallion,
            titleDisplay,
            conditionText,
            bars,
            progressText,
            new Row
            {
                Anchor = Anchor.TopRight,
                Position = new(-28, -22),
                Spacing = 10,
                Children = [crystalContainer, cosmetic1Container],
            },
            claimOrClaimedXorDisplay,
        ];
    }

    public PlayerTitleDisplay titleDisplay { get; } =
        new()
        {
            Anchor = Anchor.TopLeft,
            Position = new(170, -18),
            Size = new(340, 40),
        };

    // Between the title and the bars, a long condition is written smaller rather than onto the bars.
    public Label conditionText { get; } =
        new()
        {
            Style = Theme.Body with { Size = 24, MinSize = 21.5f, VerticalAlign = VerticalAlign.Top },
            Anchor = Anchor.TopLeft,
            Position = new(170, -62),
            Size = new(420, 76),
        };

    /// <summary>
    /// The downloaded count holds the added progress already, as when the match was over before it was entered.
    /// </summary>
    public bool GainCounted { get; init; }

    public Label progressText { get; } =
        new()
        {
            Style = Theme.Name with { Size = 22 },
            Anchor = Anchor.BottomLeft,
            Position = new(430, 30),
            Width = 110,
        };

    /// <summary>The progress before the last match.</summary>
    public ProgressBar progressSlider { get; } = new() { Anchor = Anchor.Fill };

    /// <summary>The progress with the last match's gain, behind the other bar.</summary>
    public ProgressBar progressSliderNew { get; } = new() { Anchor = Anchor.Fill, Color = new(0xFF8FE87A) };

    /// <summary>The crystal reward, in <see cref="crystalText" />.</summary>
    public Row crystalContainer { get; } = new() { Spacing = 6 };

    public Label crystalText { get; } = new() { Style = Theme.Name with { Size = 26 } };

    public Label cosmetic1Container { get; } = new() { Style = Theme.Name with { Size = 22 } };

    /// <summary>Every text of the card, the title's once it has one.</summary>
    public IEnumerable<Label> Texts =>
        new[] { titleDisplay.TitleLabel, conditionText, progressText, crystalText, cosmetic1Container }.OfType<Label>();

    public GameobjectXorDisplay claimOrClaimedXorDisplay { get; }

    public ButtonSfx claimButton { get; }

    public AchievementDto? Achievement => _achievement;

    /// <summary>
    /// The title as last drawn from the display texts, without markup concerns for the caller; the
    /// achievements page matches its search against it.
    /// </summary>
    public string GetTitle() => _title;

    /// <summary>
    /// The added progress is what the last match brought, or 0 where there is none to show, as on
    /// the achievements page.
    /// </summary>
    public void Init(AchievementDto achievement, int addedProgress)
    {
        (_achievement, _addedProgress) = (achievement, addedProgress);
        DrawTexts(achievement);
        bool complete = DrawProgress(achievement, addedProgress);
        DrawRewards(achievement);
        // The corner stays hidden until the goal is reached; after that IsClaimed picks between
        // mark and button.
        claimOrClaimedXorDisplay.Active = complete;
        claimOrClaimedXorDisplay.Show(achievement.IsClaimed);
        // A redraw during a claim must not wake the button, or the same reward could be requested
        // twice.
        claimButton.Interactable = claiming is not { IsRunning: true };
    }

    /// <summary>Claims the reward. The button rests until the claim has ended, so a second press claims nothing.</summary>
    public void Claim()
    {
        if (_achievement is null || claiming is { IsRunning: true })
            return;
        claimButton.Interactable = false;
        // On the audio host, so that hiding the list cannot cut the claim off and leave the button dead.
        claiming = AudioManager.inst.Run(AchievementClaimEnumerator(_achievement));
    }

    /// <summary>
    /// Rarity numbers outside 1 to 4 get the muted colour.
    /// </summary>
    private static SKColor RarityColor(AchievementDto achievement) =>
        achievement.GetRarityNumber() switch
        {
            1 => Theme.Good,
            2 => Theme.Mana,
            3 => new(0xFFE2A1FF),
            4 => Theme.Gold,
            _ => Theme.Muted,
        };

    private void DrawTexts(AchievementDto achievement)
    {
        emblem.Sprite = AchievementArt.Find(achievement.name);
        medallion.Stroke = new(RarityColor(achievement), 4);
        // An achievement without display texts still gets a card: its raw name stands in for the
        // condition, taken literally, and the title is hidden.
        if (Data.DisplayData.achievements.TryGetValue(achievement.name, out var texts))
        {
            conditionText.Text = achievement.GetDescription();
            titleDisplay.InitSpecific(
                string.IsNullOrEmpty(achievement.display) ? achievement.name : achievement.display,
                texts.displayName
            );
            _title = titleDisplay.GetTitleTextText() ?? "";
            titleDisplay.Active = true;
        }
        else
        {
            (conditionText.Literal, conditionText.Text) = (true, achievement.name);
            titleDisplay.Active = false;
        }
    }

    /// <summary>
    /// Sets both bars and the count, and returns whether the goal is reached. Without a stored
    /// record the gain alone counts, and the old bar stays at 0.
    /// </summary>
    private bool DrawProgress(AchievementDto achievement, int added)
    {
        int goal = achievement.countGoal;
        float before = 0,
            after = 0;
        if (achievement.userDtoNameRef is { } record)
        {
            /// <summary>
            /// The gain must enter the total once. With a count of 12 and a gain of 5, a counted
            /// gain gives 7 before and 12 after; an uncounted one gives 12 before and 17 after. The
            /// floor of 0 covers a gain larger than the count.
            /// </summary>
            int stored = GainCounted ? Math.Max(record.count - added, 0) : record.count;
            progressText.Text = $"{Util.NumberToTextK(stored + added)} / {Util.NumberToTextK(goal)}";
            /// <summary>
            /// When the gain is not in the count, the achievement's own progress serves as the old
            /// value; Granted raises that same number after a claim.
            /// </summary>
            before = GainCounted ? AchievementDto.Share(stored, goal) : achievement.progress;
            after = AchievementDto.Share(stored + added, goal);
        }
        else if (added <= 0)
            progressText.Text = "0 / " + goal.ToString(CultureInfo.InvariantCulture);
        else
        {
            progressText.Text = $"{Util.NumberToTextK(added)} / {Util.NumberToTextK(goal)}";
            after = AchievementDto.Share(added, goal);
        }
        progressSlider.Value = before;
        progressSliderNew.Value = after;
        progressSliderNew.Active = added > 0;
        // The && binds first: either the bar with the gain is full, or there is no gain and the
        // old bar is.
        return progressSliderNew.Value >= 1 || added <= 0 && progressSlider.Value >= 1;
    }

    private void DrawRewards(AchievementDto achievement)
    {
        crystalContainer.Active = achievement.crystals > 0;
        crystalText.Text = Util.NumberToTextK(achievement.crystals);
        // Hidden first, so a reused card does not keep an earlier reward, and a cosmetic missing
        // from the catalogue shows nothing.
        cosmetic1Container.Active = false;
        if (achievement.cosmetic is { } id && Data.CosmeticsById.TryGetValue(id, out var cosmetic))
        {
            cosmetic1Container.Text = RichText.Escape($"{cosmetic.type}: {cosmetic.GetName()}");
            cosmetic1Container.Active = true;
        }
    }

    /// <summary>
    /// Runs on the audio host, not on this card, so the card may be gone when the reply arrives.
    /// </summary>
    private IEnumerator AchievementClaimEnumerator(AchievementDto achievement)
    {
        var request = Backend
            .Post($"/game/shop.php?action=claim&name={achievement.name}&client={Backend.Client}")
            .Retried(pause: 0.2f, unreadableAgainAtOnce: true, pauseAfterLast: true)
            .Notify(3);
        yield return request.Send<AchievementClaimDto>(out var reply);
        if (!reply.Ok)
        {
            // A failed claim gives the button back, so that the player can try again.
            if (!IsDestroyed)
                claimButton.Interactable = true;
            yield break;
        }
        Granted(achievement, reply.Value.titleId);
    }

    /// <summary>
    /// The order matters. The claim is marked before Init, which then shows the claimed mark; Init
    /// still needs the gain, so the gain is cleared only afterwards; and the list is sorted last,
    /// by the new progress.
    /// </summary>
    private void Granted(AchievementDto achievement, int titleId)
    {
        if (!IsDestroyed)
            ClaimBurst.PlayOn(claimOrClaimedXorDisplay);
        AudioManager.Sfx("buy-kaChing");
        if (HomeManager.Inst is { Window: { } window } home && !IsDestroyed)
        {
            // The number passed is half the reward, at most 500: 300 crystals give 150, and 2000
            // give 500.
            window.Run(
                Util.CrystalsGet(window, this, window.TopBar.resourceCrystals, Math.Min(achievement.crystals / 2, 500))
            );
            home.Loader.Run(home.Loader.GetResourcesRequest());
        }
        if (Data.Get.ProfileDto is { } profile)
            profile.userDisplay.achievements++;
        AchievementRewards.OwnTitle(achievement, titleId);
        // An achievement may have no user record yet. One is made to hold the claimed flag, and
        // the reference that DrawProgress reads is pointed at it only if it was empty.
        achievement.userDto ??= new() { name = achievement.name };
        achievement.userDtoNameRef ??= achievement.userDto;
        achievement.userDto.claimed = 1;
        if (!IsDestroyed)
            Init(achievement, _addedProgress);
        // Later redraws pass a gain of 0, so an uncounted gain has to move into the stored
        // progress: 0.6 with a gain worth 0.4 becomes 1 and stays complete. A counted gain is left
        // out, or it would enter twice.
        if (!GainCounted)
            achievement.progress += AchievementDto.Share(_addedProgress, achievement.countGoal);
        _addedProgress = 0;
        if (Data.AchievementCollection is { list: { } list } collection)
        {
            // This sorts the list alone; cards on the achievements page are moved by SortChange.
            AchievementDto.Sort(list, AchievementDto.SortByProgress);
            collection.SetCanClaim();
        }
    }
}
