using System.Collections;
using System.Globalization;

namespace Duskmoot.Client;

// The achievement level: claimed achievements towards the next one, and its claim.
public sealed partial class ProfileManager
{
    private const float LevelFillSeconds = 4;
    private const float LevelPanelWidth = 460;
    private const float LevelLineInset = 22;

    // The line's reveal over the fill, from a start to most of its length.
    private const float LevelLineFrom = 0.2f;
    private const float LevelLineTo = 0.6f;

    private readonly Label levelText = new() { Style = Theme.Number with { Size = 48 }, Width = 90 };
    private readonly Label levelProgressText = new() { Style = Theme.Name with { Size = 24 } };
    private int _levelClaimsLeft;
    private Routine? levelClaim;

    public ProgressBar levelSlider { get; } = new() { Width = 300 };

    public ButtonSfx levelClaimButton { get; } = new(Theme.Reward.Small, ("profile-level-claim", "Claim"));

    /// <summary>A strand of light along the level panel, drawn out while the bar fills.</summary>
    public Beam levelLine { get; } =
        new()
        {
            Height = 16,
            Anchor = Anchor.BottomLeft,
            Position = new(LevelLineInset, 18),
        };

    /// <summary>Marks that some achievement waits to be claimed.</summary>
    public Node achievementExclamation { get; } =
        new Shape(Contour.Ellipse)
        {
            Anchor = Anchor.TopRight,
            Position = new(8),
            Size = new(30),
            Fill = Brush.Vertical(0xFFFF6B66, 0xFFA3122F),
            Stroke = new(Theme.Gold, 2),
            Active = false,
            Children = [new Label("!") { Style = Theme.Name }],
        };

    /// <summary>Draws the level of the player shown, and whether the next one can be claimed.</summary>
    public void ShowAchievementLevel()
    {
        if (_user is not { } user)
            return;
        int perLevel = Data.ServerSettings?.achievementsPerLevel ?? 0;
        achievementExclamation.Active = false;
        if (_isSelf && Data.AchievementCollection is { } collection)
        {
            collection.SetCanClaim();
            achievementExclamation.Active = collection.canClaim;
        }
        levelText.Text = (user.achievementLevel + 1).ToString(CultureInfo.InvariantCulture);
        _levelClaimsLeft = user.achievements - perLevel * user.achievementLevel;
        levelProgressText.Text = $"{_levelClaimsLeft} / {perLevel}";
        float filled = Math.Min(AchievementDto.Share(_levelClaimsLeft, perLevel), 1);
        levelSlider.Value = 0;
        levelSlider.FillTo(filled, LevelFillSeconds).InRealTime();
        ShowClaimable();
        levelLine.StopTweens(Material.Progress);
        levelLine.Material[Material.Progress] = LevelLineFrom;
        levelLine.MaterialTo(Material.Progress, LevelLineTo, LevelFillSeconds).Eased(Ease.Linear).InRealTime();
    }

    /// <summary>Claims one level for the player; the button rests until the answer has come.</summary>
    public void LevelClaim()
    {
        if (levelClaim is { IsRunning: true } || !CanClaimLevel)
            return;
        levelClaimButton.Interactable = false;
        // On the audio host, so that closing the window cannot leave the button dead.
        levelClaim = AudioManager.inst.Run(LevelClaimEnumerator());
    }

    // A level of no achievements would be claimable for ever.
    private bool CanClaimLevel =>
        Data.ServerSettings?.achievementsPerLevel is > 0 and var perLevel && _levelClaimsLeft >= perLevel;

    private void ShowClaimable()
    {
        levelClaimButton.Alpha = CanClaimLevel ? 1 : 0.5f;
        levelClaimButton.Interactable = CanClaimLevel && levelClaim is not { IsRunning: true };
    }

    private Node LevelPanel()
    {
        levelClaimButton.Clicked = LevelClaim;
        // Around the number, beneath the word above it.
        var laurels = new Picture(IconArt.Glyph("laurels"))
        {
            Size = new(108),
            Y = -14,
            Alpha = 0.5f,
        };
        var motes = new ParticleSystem(LevelMotes) { Y = -14, PlaysOnEnable = true };
        // Most of the line is revealed at its last progress: it then reaches across the panel.
        levelLine.Width = (LevelPanelWidth - 2 * LevelLineInset) / Material.Revealed(LevelLineTo);
        colorImages.Add(laurels);
        colorParticles.Add(motes);
        colorLines.Add(levelLine);
        return new Panel(PanelArt.Plate)
        {
            Size = new(LevelPanelWidth, 150),
            Children =
            [
                new Row
                {
                    Anchor = Anchor.Fill,
                    Padding = new(24, 12),
                    Spacing = 16,
                    Children =
                    [
                        new Node
                        {
                            Size = new(90, 110),
                            Children =
                            [
                                laurels,
                                motes,
                                new Column
                                {
                                    Children =
                                    [
                                        new UiLabel(("profile-level", "Level")) { Style = Theme.Note },
                                        levelText,
                                    ],
                                },
                            ],
                        },
                        new Column { Spacing = 8, Children = [levelSlider, levelProgressText, levelClaimButton] },
                    ],
                },
                levelLine,
            ],
        };
    }

    private IEnumerator LevelClaimEnumerator()
    {
        var settings = Data.ServerSettings;
        var request = Backend
            .Post($"/game/shop.php?action=claimAchievementLevel")
            .Retried(pause: 0.2f, pauseAfterLast: true)
            .Notify(3);
        yield return request.Send(out var reply);
        levelClaim = null;
        if (!reply.Ok || settings is null)
        {
            ShowClaimable();
            yield break;
        }
        if (_user is { } user)
            user.achievementLevel++;
        AudioManager.Sfx("buy-kaChing");
        if (!IsDestroyed)
        {
            new Effect(Emitters.Flash(Theme.Gold), Emitters.Sparks(Theme.Gold)).PlayOn(levelClaimButton);
            ShowAchievementLevel();
        }
        if (HomeManager.Inst is { Window: { } window } home)
        {
            int shown = Math.Min(settings.achievementLevelReward / 2, 500);
            yield return Util.CrystalsGet(window, levelClaimButton, window.TopBar.resourceCrystals, shown);
            if (Data.Get.UserInfoDto is { } account)
                account.crystals += settings.achievementLevelReward;
            home.ResourcesUpdate();
        }
    }
}
