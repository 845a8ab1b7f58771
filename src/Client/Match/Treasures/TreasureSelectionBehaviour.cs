/*
 * Runs the choice of a treasure from the board's first pending set. ShowChoices resets the
 * buttons, lists the owned treasures, lays out the offers and opens the panel; clicks then mark
 * cards, and the selection is read back as indexes from the cards' own IsChosen and IsMarked
 * flags. Settle hands those indexes to ShopFunctions, where -1 stands for none. The confirm and
 * random buttons do not close the picker themselves, while Skip and Reroll call Finish.
 */
namespace Duskmoot.Client;

/// <summary>The treasure picker. It offers the first pending set, and the rules close it once that is settled.</summary>
public sealed class TreasureSelectionBehaviour : Node
{
    /// <summary>
    /// The width the row of offers may take before it is scaled down; the owned row gets 0.65 of
    /// it.
    /// </summary>
    private const float Room = 1840;
    private const float Gap = 8;

    private static readonly UiText ShowBoard = ("treasure-hide", "Show Board");
    private static readonly UiText ShowTreasures = ("treasure-show", "Show Treasures");

    private readonly MatchScreen screen;
    private readonly List<TreasureChoiceBehaviour> choices = [];
    private readonly List<TreasureReplaceBehaviour> owned = [];
    private readonly Shape pickFadeGroup = new()
    {
        Anchor = Anchor.Fill,
        Fill = Brush.Radial(new(0.5f), 0.75f, Theme.Night.Faded(0), Theme.Night.Faded(0.55f)),
        Alpha = 0,
    };
    /// <summary>
    /// Whether the panel is in view, as opposed to IsOpen, which stays true while it is put away.
    /// </summary>
    private bool show;

    public TreasureSelectionBehaviour(MatchScreen screen)
    {
        this.screen = screen;
        Anchor = Anchor.Fill;
        // Beside the ready button, which keeps to the middle of a screen squarer than 16:9.
        Children =
        [
            pickFadeGroup,
            toggleGroup,
            new ScreenLayer { MostHeight = MatchLayout.HudHeight, Children = [toggleButton] },
        ];
        toggleButton.Clicked = Toggle;
        // The indexes are read at the click, not here, so they follow the latest marks.
        toggleGroup.confirmButton.Clicked = () => Settle(ChoiceIndex, ReplaceIndex);
        toggleGroup.skipButton.Clicked = Skip;
        toggleGroup.rerollButton.Clicked = Reroll;
        toggleGroup.randomButton.Clicked = () => AskAboutRandom(asking: true);
        toggleGroup.randomButton2.Clicked = RandomReal;
    }

    public TreasurePanel toggleGroup { get; } = new() { Active = false, Alpha = 0 };

    public ButtonSfx toggleButton { get; } =
        new(Theme.Primary, ShowBoard)
        {
            Anchor = Anchor.BottomRight,
            Position = new(-60, 170),
            Active = false,
        };

    /// <summary>Whether a set is on offer, even if the player has put the panel away to look at the board.</summary>
    public bool IsOpen => toggleButton.Active;

    public IReadOnlyList<TreasureChoiceBehaviour> Choices => choices;

    /// <summary>The treasures of which one has to go; none while there is room.</summary>
    public IReadOnlyList<TreasureReplaceBehaviour> Owned => owned;

    private int ChoiceIndex => choices.FindIndex(card => card.IsChosen);

    private int ReplaceIndex => owned.FindIndex(card => card.IsMarked);

    private bool HasBabyMimic => screen.board.HasTreasure("baby mimic");

    private float OffersBottom => choices.Count == 0 ? 0 : choices.Min(card => card.TextBottom);

    /// <summary>
    /// The highest top edge of the four, so that texts placed by it stay clear of the whole row of
    /// buttons.
    /// </summary>
    private float ButtonsTop =>
        new[]
        {
            toggleGroup.rerollButton,
            toggleGroup.skipButton,
            toggleGroup.randomButton,
            toggleGroup.confirmButton,
        }.Max(button => button.WorldBounds.Top);

    /// <param name="fromReload">The board has just come from the server, so there is nothing to upload.</param>
    public void ShowChoices(bool fromReload = false)
    {
        // Matches a list with at least one set and takes the first; with none pending the picker
        // stays as it is.
        if (screen.board.treasureChoices is not [var set, ..])
            return;

        // The toggle button must be active before Toggle is called, since IsOpen reads it and
        // Toggle returns early otherwise.
        toggleGroup.Active = toggleButton.Active = true;
        pickFadeGroup.FadeTo(1, 0.2f);
        // The order matters: ResetButtons hides the confirm button, which Offer may bring back by
        // choosing a lone card, and Offer reads the owned list that ListOwned fills.
        ResetButtons(set);
        ListOwned();
        Offer(set);
        AudioManager.Sfx("treasure-start");
        // Toggle flips the flag, so starting from false brings the panel into view, whatever state
        // the last set left.
        show = false;
        Toggle();
        if (!fromReload)
            screen.RunAfter(0.1f, () => screen.Session.Uploads.ActionSend(force: true));
    }

    /// <summary>Puts the panel away to show the board, or brings it back.</summary>
    public void Toggle()
    {
        if (!IsOpen)
            return;
        show = !show;
        toggleButton.Caption.Translate(show ? ShowBoard : ShowTreasures);
        toggleGroup.FadeTo(show ? 1 : 0, 0.3f);
        toggleGroup.IgnoresPointer = !show;
        if (show)
            toggleGroup.particleButton.Play();
        else
            toggleGroup.particleButton.Stop();
    }

    /// <summary>Puts the set aside for some rounds.</summary>
    public void Reroll()
    {
        // Clears the choice first, so that no card is marked as chosen when Finish burns them.
        ChoiceRemove();
        Finish();
        ShopFunctions.ActionTreasureRoll(screen.data, screen.board);
        screen.Descriptions.treasureDescriptionBehaviour.Hide();
    }

    /// <summary>The set was skipped: no card counts as chosen.</summary>
    public void ChoiceRemove() => Mark(chosen: null);

    /// <summary>Closes the picker with its animation, if it is open.</summary>
    public void Finish()
    {
        // Finish clears toggleButton.Active, which makes IsOpen false, so a second call does
        // nothing.
        if (!IsOpen)
            return;
        choices.ForEach(card => card.Burn());
        pickFadeGroup.FadeTo(0, 1.2f);
        (toggleButton.Active, toggleGroup.IgnoresPointer) = (false, true);
        toggleGroup.FadeOut(1.7f);
    }

    private void ResetButtons(List<TreasureData> set)
    {
        var (panel, rules) = (toggleGroup, screen.data.lobbyData);
        panel.confirmButton.Active = panel.babyMimicError.Active = false;
        panel.babyMimicWarning.Active = HasBabyMimic;
        panel.skipButton.Active = ShopFunctions.CanSkipTreasures(set);
        panel.skipGoldText.Text = $"+{ShopFunctions.GetTreasureSkipGold(screen.data, set)}";
        panel.rerollButton.Active = rules.treasure_roll == 1;
        panel.rerollRoundText.Text = $"{rules.treasure_roll_rounds}";
        panel.rerollGoldText.Text = $"-{rules.treasure_roll_gold}";
        AskAboutRandom(asking: false);
    }

    private void ListOwned()
    {
        var row = toggleGroup.replaceTreasureContainer;
        // Emptied even when nothing has to go, so that owned.Count is zero then and no replacement
        // is asked for.
        row.DestroyChildren();
        owned.Clear();
        toggleGroup.replaceParent.Active = ShopFunctions.PickNeedsReplacement(screen.data, screen.board);
        if (!toggleGroup.replaceParent.Active)
            return;
        foreach (var treasure in screen.board.treasures)
        {
            var card = row.Add(new TreasureReplaceBehaviour(treasure.name));
            card.Clicked = () => CrossOut(card);
            // Worked out when the tooltip opens, by which time the offers, laid out after this
            // row, are in place.
            card.PlaceTooltip = tooltip => tooltip.PlaceBeside(row.WorldBounds, OffersBottom - Gap, ButtonsTop + Gap);
            owned.Add(card);
        }
        // With a spacing of 32 a card takes 144 of the 1196 units allowed: eight take 1152 and
        // keep full size, nine take 1296 and shrink to about 0.92. No cards at all gives infinity,
        // which Min turns into 1.
        row.Scale = new(Math.Min(1, 0.65f * Room / (owned.Count * (TreasureReplaceBehaviour.Diameter + row.Spacing))));
    }

    private void Offer(List<TreasureData> set)
    {
        var row = toggleGroup.choicesContainer;
        row.DestroyChildren();
        choices.Clear();
        row.Y = owned.Count > 0 ? 160 : 100;
        // Counts an empty set as one card, so the divisor does not become zero.
        row.Scale = new(Math.Min(1, Room / (Math.Max(set.Count, 1) * TreasureChoiceBehaviour.Pitch)));
        foreach (var (index, treasure) in set.Index())
        {
            // Centres the row on zero: three cards stand at -1, 0 and 1 pitch, two at -0.5 and
            // 0.5.
            float x = (index - (set.Count - 1) / 2f) * TreasureChoiceBehaviour.Pitch;
            var card = row.Add(new TreasureChoiceBehaviour { Position = new(x, 0) });
            card.Visual(screen.data, screen.board, treasure);
            card.Clicked = () => Choose(card);
            card.KeywordFloor = () =>
                toggleGroup.replaceParent.Active ? toggleGroup.replaceParent.Children[0].WorldBounds.Top : ButtonsTop;
            choices.Add(card);
        }
        if (choices is [var only])
            Choose(only);
    }

    private void Choose(TreasureChoiceBehaviour card)
    {
        Mark(card);
        CheckConfirmVisible();
        if (!HasBabyMimic)
            return;
        bool strengthened = MimicStrength.Strengthens(screen.data, screen.board, card.TreasureName);
        (toggleGroup.babyMimicWarning.Active, toggleGroup.babyMimicError.Active) = (strengthened, !strengthened);
    }

    /// <summary>
    /// Compares with each card, so choosing one unmarks the rest and null unmarks all.
    /// </summary>
    private void Mark(TreasureChoiceBehaviour? chosen) => choices.ForEach(card => card.IsChosen = card == chosen);

    private void CrossOut(TreasureReplaceBehaviour marked)
    {
        owned.ForEach(card => card.IsMarked = card == marked);
        CheckConfirmVisible();
    }

    private void CheckConfirmVisible()
    {
        var confirm = toggleGroup.confirmButton;
        // A card must be chosen and, if one has to go, an owned treasure crossed out. When the
        // button is already active, changing the choice replays neither sound nor fade.
        if (confirm.Active || ChoiceIndex < 0 || (owned.Count > 0 && ReplaceIndex < 0))
            return;
        AudioManager.Sfx("button-appear");
        confirm.FadeIn(0.2f);
    }

    private void AskAboutRandom(bool asking) =>
        (toggleGroup.randomButton.Active, toggleGroup.randomButton2.Active) = (!asking, asking);

    private void RandomReal()
    {
        if (choices.Count == 0)
            return;
        Mark(choices[Util.RandomInt(0, choices.Count - 1)]);
        // A treasure already crossed out is kept; with nothing to give up the index stays -1.
        bool undecided = owned.Count > 0 && ReplaceIndex < 0;
        Settle(ChoiceIndex, undecided ? Util.RandomInt(0, owned.Count - 1) : ReplaceIndex);
    }

    // A refused skip, as in the tutorial, leaves the set to be chosen from.
    private void Skip()
    {
        if (Settle(choiceIndex: -1, replaceIndex: -1).Accepted)
            Finish();
    }

    /// <summary>
    /// The indexes count within the board's first set and its treasures, which works because both
    /// card lists are filled in that order.
    /// </summary>
    private ActionResult Settle(int choiceIndex, int replaceIndex) =>
        ShopFunctions.ActionTreasure(screen.data, screen.board, choiceIndex, replaceIndex);
}
