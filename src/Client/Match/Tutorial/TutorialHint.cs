/*
 * Turns a stage number of the tutorial into the words to show and into functions that find, on the
 * match screen, what to mark. TutorialHints calls For when the stage changes and keeps the record,
 * then runs Target and Destination again every frame, because cards come and go while a hint
 * stands. So these functions only look things up, and answer null when there is nothing to mark,
 * which hides the arrow or the ring. Drag hints take both from TutorialPlaces, using the session's
 * current stage rather than the number given to For; the other hints bring their own functions.
 */
namespace Duskmoot.Client;

/// <summary>
/// What the tutorial tells the player at one stage, and what it points at: the thing to pick up or press, and for a
/// drag the place where it goes. A hint with <see cref="Continue" /> waits for the player to read it.
/// </summary>
public sealed record TutorialHint(UiText Text, Func<MatchScreen, Node?>? Target = null)
{
    /// <summary>Where a dragged card is to go.</summary>
    public Func<MatchScreen, Node?>? Destination { get; init; }

    /// <summary>
    /// Read sets this, and it stays false otherwise. TutorialHints shows its button by it when the
    /// stage changes, and a press sends the event "continue" to the tutorial. For a hint with
    /// ContinueWithoutOffers it only gives the button's first state: from then on the button is
    /// switched each frame by whether the market has no characters left.
    /// </summary>
    public bool Continue { get; init; }

    /// <summary>A hint that asks for a purchase also waits to be read where a resumed board has made it already.</summary>
    public bool ContinueWithoutOffers { get; init; }

    /// <summary>The hint stands at the top of the screen, out of the way of what lies below.</summary>
    public bool High { get; init; }

    /// <summary>The hint stands between a picker's choices and its buttons, clear of both.</summary>
    public bool UnderPicker { get; init; }

    /// <summary>The hint of a stage; null for the stages in which a fight plays on its own.</summary>
    public static TutorialHint? For(int stage) =>
        stage switch
        {
            0 => Drag(
                (
                    "tutorial-0",
                    "Welcome! This is the market. Drag the <b>Faithful Hound</b> onto the glowing space to recruit it for 2 gold."
                )
            ),
            1 => new(("tutorial-1", "Your band is ready. Press <b>Ready</b> to send it into its first fight."), Ready),
            3 => Read(
                (
                    "tutorial-3",
                    "The fight has begun. Characters fight on their own, taking turns to attack the other side."
                ),
                OwnPlace
            ),
            5 => Read(
                (
                    "tutorial-5",
                    "An attack deals its attack as damage, and the attacker takes the defender's attack back. A character with no health left falls."
                ),
                OwnPlace
            ),
            7 => Read(
                (
                    "tutorial-7",
                    "Back at the market. Whatever happens in a fight, your characters come back unharmed. You get a little more <b>gold</b> every round."
                ),
                screen => screen.Shop.Purse.goldText.Parent
            ),
            8 => Read(
                (
                    "tutorial-8",
                    "This is your hero, <b>Mother Yule</b>. Her power makes your Good characters stronger. If her health runs out, you are out of the match."
                ),
                screen => screen.Own.heroCurrent
            ),
            9 => Drag(
                (
                    "tutorial-9",
                    "The Faithful Hound's <b>Aura</b> makes all your Animals stronger, itself too. Recruit a second one."
                )
            ),
            10 => Drag(
                (
                    "tutorial-10",
                    "Spells cost gold and <b>mana</b>. Drag the <b>Hearty Tonic</b> onto the glowing Faithful Hound: it gains +1/+1 for good."
                )
            ),
            11 => new(("tutorial-11", "Press <b>Ready</b> for the second fight."), Ready),
            13 => Read(
                (
                    "tutorial-13",
                    "Evil Broonie has two goats now. The fight goes on until one side has no characters left."
                ),
                OwnPlace
            ),
            15 => Read(
                ("tutorial-15", "The goats have fallen! A beaten hero strikes one last blow at the winners."),
                screen => screen.Opponent.heroCurrent
            ),
            17 => Read(
                (
                    "tutorial-17",
                    "You won! Each of your survivors, and each level of your hero, hurt the loser's hero. Bring Broonie's health below zero to win the match."
                ),
                screen => screen.Opponent.heroCurrent
            ),
            19 => Drag(
                (
                    "tutorial-19",
                    "Spend your 4 gold: recruit the <b>Bluebell</b> and the <b>Pageboy Pup</b> onto the glowing spaces."
                )
            ),
            20 => Drag(
                (
                    "tutorial-20",
                    "The front row fights first and shields the back row. The Pup's <b>Boost</b> helps those in front of it, but only from the back row: drag it back there."
                )
            ),
            21 => Read(
                (
                    "tutorial-21",
                    "Characters in your hand, down here, sit the fights out. Keep your best ones in the two rows."
                ),
                screen => screen.Own.Hand
            ) with
            {
                High = true,
            },
            22 => new(
                (
                    "tutorial-22",
                    "Want other offers? <b>Roll</b> the market for new ones. Your first roll each round is free."
                ),
                screen => screen.Shop.rollButton
            ),
            23 => new(
                (
                    "tutorial-23",
                    "A third Faithful Hound, but no gold left! <b>Lock</b> the market: locked offers wait for you until the next round."
                ),
                screen => screen.Shop.lockButton
            ),
            24 => new(("tutorial-24", "Press <b>Ready</b> for the third fight."), Ready),
            26 => Read(
                (
                    "tutorial-26",
                    "The Bluebell has charged a <b>star</b>. It counts down with every attack, then strikes an enemy for you."
                ),
                screen => screen.Own.starContainer.Stars.Values.FirstOrDefault()
            ),
            28 => Drag(
                (
                    "tutorial-28",
                    "Your locked offers have waited. Recruit the third <b>Faithful Hound</b>: three copies merge into one golden character, twice as strong."
                )
            ),
            29 => new(
                (
                    "tutorial-29",
                    "Every merge earns a <b>treasure</b>, which helps you for the rest of the match. Choose one, then take it."
                )
            )
            {
                UnderPicker = true,
            },
            30 => Read(
                ("tutorial-30", "Your treasure lies here. Click it whenever you want to read what it does."),
                screen => screen.Own.Treasures.TreasureDisplays.FirstOrDefault()
            ),
            31 => Drag(("tutorial-31", "Recruit the <b>Cat Loaf</b>. When it falls, a cat takes its place.")) with
            {
                ContinueWithoutOffers = true,
            },
            32 => new(
                ("tutorial-32", "Roll the market once more. It is free again this round."),
                screen => screen.Shop.rollButton
            ),
            33 => Drag(
                (
                    "tutorial-33",
                    "The <b>Whetstone</b> needs no target: drag it out of the market, towards your hero, to cast it. Your hero gains +1 attack for good."
                )
            ) with
            {
                Destination = screen => screen.Own.heroCurrent,
            },
            34 => new(
                (
                    "tutorial-34",
                    "Broonie has called a fearsome <b>Doom Herald</b>. Press <b>Ready</b>, and see how your band holds up."
                ),
                Ready
            ),
            36 => Drag(
                (
                    "tutorial-36",
                    "Your gold grows every round. Recruit the <b>Millpond Wraith</b> into the front row: it grows stronger whenever a neighbour falls."
                )
            ),
            37 => Drag(
                (
                    "tutorial-37",
                    "<b>Elaine</b> is Ranged: she takes no damage back when she attacks. Put her in the back row."
                )
            ),
            38 => Drag(
                (
                    "tutorial-38",
                    "<b>Items</b> make a character stronger. Drag the <b>Pot Lid</b> onto Elaine: +1 health."
                )
            ),
            39 => new(("tutorial-39", "Your band is set. Press <b>Ready</b>!"), Ready),
            41 => Read(
                (
                    "tutorial-41",
                    "Every round your hero gains experience. Each level brings stronger characters to the market, and hurts a beaten hero more."
                ),
                screen => screen.Own.heroCurrent
            ),
            42 => Read(
                (
                    "tutorial-42",
                    "Higher levels bring stronger characters to the market. From now on it is all yours: recruit, sell, roll and move as you like."
                ),
                screen => screen.Shop.Offers
            ),
            43 => Read(
                (
                    "tutorial-43",
                    "Evil Broonie has only a little health left. One more victory, and the match is yours!"
                ),
                screen => screen.opponentContainer
            ),
            44 => new(
                (
                    "tutorial-44",
                    "The market is all yours now. Spend your gold on new recruits, then press <b>Ready</b> to finish him off!"
                ),
                screen => (Node?)AffordableOffer(screen)?.Display ?? Ready(screen)
            )
            {
                Destination = screen => AffordableOffer(screen) is null ? null : FreeRowPlace(screen),
            },
            _ => null,
        };

    /// <summary>
    /// Leaves Destination null, so a hint to be read can have an arrow but no ring. Stage 21 adds
    /// High through a with expression, which copies the record and so keeps Continue true.
    /// </summary>
    private static TutorialHint Read(UiText text, Func<MatchScreen, Node?>? target) =>
        new(text, target) { Continue = true };

    // The card that the stage's task picks up, and where the task wants it.
    private static TutorialHint Drag(UiText text) => new(text, TaskCard) { Destination = TaskPlace };

    /// <summary>
    /// Serves as the whole target of the hints that ask for a press of the button, and as the
    /// fallback of stage 44, whose arrow moves here once AffordableOffer finds nothing to buy.
    /// </summary>
    private static Node? Ready(MatchScreen screen) => screen.Controls.readyButton;

    /// <summary>
    /// Looks for a free place first, since an offer that fits the purse is no use to a full band.
    /// Both prices must be covered, and an exact match counts: with 4 gold and 0 mana, an offer for
    /// 4 gold and 0 mana is found, one for 5 gold or for 1 mana is not. Stage 44 asks this for its
    /// arrow and again for its ring, so both turn away from the market together when the gold or
    /// the places run out. Spells and items are not looked at.
    /// </summary>
    private static CharData? AffordableOffer(MatchScreen screen) =>
        FreeRowPlace(screen) is null
            ? null
            : screen.board.shop.characters.Values.FirstOrDefault(offer =>
                offer.cost <= screen.board.gold && offer.mana <= screen.board.mana
            );

    /// <summary>
    /// Gives the first space of the rows, in the order in which CharacterSpaces lists them, whose
    /// position has no character on the board. Null means that the rows are full; AffordableOffer
    /// relies on that to stop pointing at offers.
    /// </summary>
    private static CharSpace? FreeRowPlace(MatchScreen screen)
    {
        // The size of the rows comes from the lobby's rules, not from a constant. With chars_front
        // 4 and chars_back 3, positions up to 7 count and position 8 is passed over even when it
        // is empty, so the ring does not send a recruit outside the two rows.
        var rules = screen.data.lobbyData;
        return screen
            .Own.CharacterSpaces.Values.Where(space => space.boardPosition <= rules.chars_front + rules.chars_back)
            .FirstOrDefault(space => !screen.board.characters.ContainsKey(space.boardPosition));
    }

    // A card of the fight: the brawl shows snapshots, not the board's own cards.
    private static Node? OwnPlace(MatchScreen screen) =>
        screen
            .Own.brawlDisplays.Where(card => !card.Value.IsDestroyed)
            .OrderBy(card => card.Key)
            .Select(card => card.Value)
            .FirstOrDefault();

    /// <summary>
    /// The task is worked out anew on each call and its card is found by name, so nothing here has
    /// to be reset when a purchase changes the board. Once no card of that name is left where the
    /// task looks for it, the result is null and the arrow goes.
    /// </summary>
    private static Node? TaskCard(MatchScreen screen)
    {
        // The checks below run in order: the session must have a tutorial before its stage can be
        // read, and that stage must have a task on this board. Failing either gives null, not an
        // error.
        var board = screen.board;
        if (screen.Session.Tutorial is not { } tutorial || TutorialPlaces.Task(tutorial.stage, board) is not { } task)
            return null;
        // The action decides which collection holds the card: a move picks up a character that
        // already stands on the board, the others an offer in the market. Every action not named
        // here is searched for among the market's characters, so a new kind of task that picks up
        // something else needs its own arm. Of several cards with the same name, such as two
        // Faithful Hounds, the first one listed is marked.
        return task.Action switch
        {
            "spell" => board.shop.spells.Values.FirstOrDefault(offer => offer.name == task.Name)?.Display,
            "buyItem" => board.shop.items.Values.FirstOrDefault(offer => offer.name == task.Name)?.Display,
            "move" => board.characters.Values.FirstOrDefault(standing => standing.name == task.Name)?.Display,
            _ => board.shop.characters.Values.FirstOrDefault(offer => offer.name == task.Name)?.Display,
        };
    }

    /// <summary>
    /// Finds the ring's target for a drag hint, apart from TaskCard, so an arrow can stand without
    /// a ring. Stage 33 does not use it: its spell needs no target, and the hint replaces
    /// Destination with the hero.
    /// </summary>
    private static Node? TaskPlace(MatchScreen screen)
    {
        // TutorialPlaces.For gives a key, not a node. Without a tutorial, or without a place for
        // this stage and board, the ring stays hidden.
        if (
            screen.Session.Tutorial is not { } tutorial
            || TutorialPlaces.For(tutorial.stage, screen.board) is not { } place
        )
            return null;
        // The same key is read in two ways. A spell or an item lands on a character, so the ring
        // goes around the card standing at that place, as with the Hearty Tonic on the Faithful
        // Hound, and is hidden if nobody stands there. A recruit or a move needs the space itself,
        // which is there to ring even when empty. If there is no task, the comparison is false and
        // the space is used.
        return TutorialPlaces.Task(tutorial.stage, screen.board)?.Action is "spell" or "buyItem"
            ? screen.board.characters.Get(place)?.Display
            : screen.Own.CharacterSpaces.GetValueOrDefault(place);
    }
}
