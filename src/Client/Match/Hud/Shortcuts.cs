namespace Duskmoot.Client;

/// <summary>Turns the player's keys into what the pointer would do. Only the first that was pressed acts.</summary>
internal sealed class Shortcuts(MatchScreen screen) : Node
{
    private BoardDto Board => screen.board;

    private bool opensMenu;

    private bool MayMoveCards => screen.ActionsPermitted && !MatchScreen.IsDragging;

    protected override void Update()
    {
        opensMenu = false;
        if (Stage.Keyboard.Pressed.Count == 0 || Stage.Keyboard.IsTyping || IsDialogOpen())
            return;
        // Escape leads to the menu, as in any game, unless the player has made it a shortcut.
        if (Stage.Keyboard.WentDown(Key.Escape) && !Data.Shortcuts.ContainsValue(Key.Escape))
            opensMenu = true;
        else if (WentDown("roll"))
            Press(screen.Shop.rollButton);
        else if (WentDown("lock"))
            Press(screen.Shop.lockButton);
        else if (WentDown("ready"))
            Ready();
        else if (WentDown("buyRandom") && MayMoveCards)
            BuyRandom();
        else if (WentDown("moveRandom") && MayMoveCards)
            MoveRandom();
        else if (WentDown("toggleShow"))
            ToggleChoice();
    }

    // Only once every dialog has seen this frame's keys, or the menu would take the same Escape as its own close.
    protected override void LateUpdate()
    {
        if (opensMenu)
            screen.Controls.Menu.Open();
    }

    private static T Pick<T>(List<T> from) => from[Util.RandomInt(0, from.Count - 1)];

    private bool IsDialogOpen() => Stage.Scene.Descendants<Dialog>().Any(dialog => dialog.IsOpen);

    private bool WentDown(string shortcut) => Stage.Keyboard.WentDown(Data.Shortcuts[shortcut]);

    private void Press(ButtonSfx button)
    {
        if (screen.ActionsPermitted)
            button.SimulateClick();
    }

    private void Ready()
    {
        if (screen.Session.Controls.Ready)
            screen.Controls.readyButton.SimulateClick();
        else if (screen.Session.Brawl.IsActive && DeveloperAids.Permitted)
            screen.Seat.BrawlSkip();
    }

    private void BuyRandom()
    {
        var free = screen
            .Own.CharacterSpaces.Values.Where(space => !Board.characters.ContainsKey(space.boardPosition))
            .ToList();
        var affordable = Board.shop.characters.Values.Where(offer =>
            offer.cost <= Board.gold && offer.mana <= Board.mana
        );
        var cards = affordable.Select(offer => offer.Display).OfType<CharDisplayBehaviour>().ToList();
        if (free.Count == 0 || cards.Count == 0)
            return;

        // Played as a drag, which sends the coins on their way.
        var card = Pick(cards);
        if (!card.Drag.Lift(card.WorldPosition))
            return;
        Pick(free).Take(card);
        card.Drag.Cancel();
    }

    private void MoveRandom()
    {
        var cards = Board
            .characters.Values.Select(character => character.Display)
            .OfType<CharDisplayBehaviour>()
            .ToList();
        if (cards.Count > 0)
            Pick([.. screen.Own.CharacterSpaces.Values]).Take(Pick(cards));
    }

    private void ToggleChoice()
    {
        if (Board.treasureChoices.Count > 0)
            screen.treasureSelectionBehaviour.Toggle();
        else if (Board.heroes.Count > 0)
            screen.HeroChoice.HeroChoicesToggleVisibility();
    }
}
