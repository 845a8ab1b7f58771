/*
 * Draws one reward of a tournament as a row. The constructor lays out the parts once; Init then
 * fills them from a TournamentRewardDto and may run again, as it sets each changing part anew. The
 * claim itself is left to the action handed to Init. CosmeticName uses none of the row's state,
 * and TournamentRewardWindow calls it too.
 */
namespace Duskmoot.Client;

/// <summary>A reward: what it asks for, what it gives, and the button that claims it or the mark that it was.</summary>
internal sealed class TournamentRewardDisplay : Panel
{
    private readonly Label requirementText = new()
    {
        Style = Theme.Body with { Size = 26, MinSize = 18, Align = TextAlign.Left },
        Anchor = Anchor.Fill,
        Margin = new(Left: 36, Right: 680, Top: 12, Bottom: 12),
    };
    private readonly ResourceContainer crystalContainer = new(
        new Picture(IconArt.Crystals),
        ("tourney-reward-crystals", "Crystals")
    );
    private readonly Label cosmeticText = new()
    {
        Style = Theme.Line with { Size = 24, MinSize = 16, Color = Theme.Gold },
        Literal = true,
        Size = new(180, 60),
    };
    private readonly Row cosmeticContainer;
    private readonly ButtonSfx redeemButton = new(Theme.Reward.Small, ("tourney-claim", "Claim"))
    {
        Anchor = Anchor.Right,
        X = -28,
    };
    private readonly UiLabel redeemedText = new(("tourney-claimed", "Claimed"))
    {
        Style = Theme.Caption with { Size = 30, Color = Theme.Good },
        Anchor = Anchor.Right,
        X = -40,
    };

    public TournamentRewardDisplay()
        : base(PanelArt.Plate)
    {
        Anchor = Anchor.TopEdge;
        Height = 112;
        cosmeticContainer = new Row
        {
            Spacing = 8,
            Children = [new Picture(IconArt.Figure("swap-bag", "gold", 48)) { Size = new(48) }, cosmeticText],
        };
        Children =
        [
            requirementText,
            new Row
            {
                Anchor = Anchor.Left,
                X = 480,
                Spacing = 12,
                Children = [crystalContainer, cosmeticContainer],
            },
            redeemButton,
            redeemedText,
        ];
    }

    public void Init(TournamentRewardDto rewardDto, Action redeemAction)
    {
        Name = "Reward " + rewardDto.id;
        // Escaped because this label is not Literal, unlike cosmeticText, which takes its name as
        // it stands.
        requirementText.Text = RichText.Escape(TournamentTexts.Requirement(rewardDto));
        if (rewardDto.canRedeem)
            redeemButton.Show();
        else
            redeemButton.Hide();
        redeemButton.Name = "Claim " + rewardDto.id;
        redeemedText.Active = rewardDto.redeemed == 1;
        // Assigned rather than added, so a row that is filled again drops the action of its former
        // reward. The button hides before the action runs, which keeps the player from pressing it
        // twice; only another Init with canRedeem set brings it back.
        redeemButton.Clicked = () =>
        {
            redeemButton.Hide();
            redeemAction();
        };
        crystalContainer.Active = rewardDto.crystals > 0;
        crystalContainer.Show(rewardDto.crystals);
        // Must come before the next line, which reads the text's length: no name means that the
        // bag picture is hidden as well.
        cosmeticText.Text = CosmeticName(rewardDto.cosmetic) ?? "";
        cosmeticContainer.Active = cosmeticText.Text.Length > 0;
    }

    /// <summary>A hero's look goes by the hero's name in the player's language.</summary>
    internal static string? CosmeticName(int? id)
    {
        // No id and an id that CosmeticsById lacks both give null, which callers take as no
        // cosmetic to show.
        if (id is not { } known || !Data.CosmeticsById.TryGetValue(known, out var cosmetic))
            return null;
        // A hero that the display data lacks, or that has no displayName there, falls back to the
        // cosmetic's own name.
        if (cosmetic.type == "hero" && Data.DisplayData.heroes.TryGetValue(cosmetic.name, out var hero))
            return hero.displayName ?? cosmetic.displayName;
        return cosmetic.displayName;
    }
}
