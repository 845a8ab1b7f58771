/*
 * Builds one player's half of the match table once, from the lobby's rules, and then refills it as
 * boards change. The constructor makes the fixed nodes and one CharSpace for each position of the
 * front row, back row and hand. After that, ShowPlayer redraws what belongs to the player, Spawn
 * puts a card in a slot, ColorUpdate redraws the slot marks and ClearCards empties the slots.
 * ShowPlayer leaves characters and marks alone, so a caller that switches to another board must
 * clear the cards and colour the slots itself.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>One player's half of the table: rows, hand, hero, treasures, stars and combat spells.</summary>
public sealed class BoardSide : Node
{
    private readonly MatchScreen screen;
    private readonly Dictionary<int, CharSpace> spaces = [];
    private readonly PlayerContainer namePlate;

    public BoardSide(MatchScreen screen, bool isOpponent)
    {
        (this.screen, IsOpponent) = (screen, isOpponent);
        // The rules are read only here, so the number of slots and the scales stay fixed for the
        // life of this side.
        var rules = screen.data.lobbyData;
        var rowScale = new Vector2(MatchLayout.RowScale(rules));
        Children =
        [
            Treasures = new(isOpponent)
            {
                Position = Place(MatchLayout.Treasures),
                Scale = new(MatchLayout.TreasureScale(rules)),
            },
            starContainer = new() { Position = Place(MatchLayout.Stars) },
            Hand = new() { Position = Place(new(0, MatchLayout.HandY)), Scale = new(MatchLayout.HandScale(rules)) },
            BackRow = new() { Position = Place(new(0, MatchLayout.BackRowY)), Scale = rowScale },
            FrontRow = new() { Position = Place(new(0, MatchLayout.FrontRowY)), Scale = rowScale },
            spellCombatList = new(MatchLayout.CombatSpellsWidth(rules))
            {
                Position = Place(MatchLayout.CombatSpells),
                Pivot = new(0, 0.5f),
            },
            namePlate = new()
            {
                Position = Place(MatchLayout.NamePlate),
                Scale = new(0.74f),
                showProfileOnClick = false,
            },
            heroCurrent = HeroPanel(MatchLayout.HeroDescription(rules)),
        ];
        // Added before the slots, so that the tray lies beneath them in the hand.
        if (rules.hand_size > 0)
            Hand.Add(Tray(rules.hand_size));
        // Positions count from 1. This loop must follow the assignment of Children, as the slots
        // are added to rows that are created there.
        for (int position = 1; position <= rules.chars_front + rules.chars_back + rules.hand_size; position++)
            BoardSpaceSpawn(rules, position);
    }

    public bool IsOpponent { get; }

    /// <summary>The slots by board position: the front row, the back row, then the hand.</summary>
    public IReadOnlyDictionary<int, CharSpace> CharacterSpaces => spaces;

    /// <summary>The cards of the fight that is being shown, by board position.</summary>
    public Dictionary<int, CharDisplayBehaviour> brawlDisplays { get; } = [];

    public Node FrontRow { get; }

    public Node BackRow { get; }

    public Node Hand { get; }

    public HeroDisplayBehaviour heroCurrent { get; }

    public TreasureRow Treasures { get; }

    public StarContainer starContainer { get; }

    public SpellCombatList spellCombatList { get; }

    /// <summary>Shows all of a board but its characters: hero, name, treasures, combat spells and skin.</summary>
    public void ShowPlayer(BoardDto board)
    {
        var looks = LooksOf(board);
        // Only the opponent's half changes its player during a match, so the emotes are told whose
        // board is on show.
        if (IsOpponent)
            EmoteManager.SetUidOpponentShowing(board.uid);
        ShowHero(board);
        Treasures.TreasureSpacesSpawn(screen.data, board);
        spellCombatList.Show(board.combat_spells);
        screen.Backdrop.BoardSkinSet(looks.board, IsOpponent);
    }

    /// <summary>Redraws the hero's whole panel, and the name beneath it.</summary>
    public void ShowHero(BoardDto board)
    {
        var looks = LooksOf(board);
        heroCurrent.SelectionInit(board.hero.Split(','), board.uid, keywordShow: true);
        heroCurrent.SetHp(board);
        heroCurrent.SetLevel(board.level, board.xp, screen.data.lobbyData.xp_max);
        heroCurrent.SetAttackString(screen.data, board);
        heroCurrent.SetCounters(screen.data, board);
        // BorderInit returns false when it can't show the named border. The normal one is then set
        // explicitly, so that the border of the player shown before doesn't linger.
        if (string.IsNullOrEmpty(looks.border) || !heroCurrent.BorderInit(looks.border))
            heroCurrent.BorderNormal();
        // Without a name the plate gets null instead of a record with an empty name.
        namePlate.Init(string.IsNullOrEmpty(looks.name) ? null : looks);
    }

    /// <summary>Puts a new card for a character, with its familiars, in a slot, and links their records to them.</summary>
    public CharDisplayBehaviour Spawn(BoardDto board, CharData character, int position)
    {
        // A position outside the rows and hand throws here, before anything has been destroyed.
        var space = spaces[position];
        // A slot holds one card at a time; CharSpace hides its floor only when the card is the
        // sole child.
        space.ClearChildren();
        var card = MatchScreen.SpawnChar(board, space.characterParent, character);
        // Overwrites any earlier link, so the record leads to the newest card.
        character.charDisplay = card;
        foreach (var (_, familiar) in character.familiars)
        {
            // Familiars hang in the host's own container, so they move and are destroyed with the
            // host.
            var familiarCard = MatchScreen.SpawnChar(board, card.familiarContainer, familiar);
            familiar.charDisplay = familiarCard;
            card.AttachFamiliar(familiarCard);
        }
        return card;
    }

    /// <summary>Redraws the marks of all slots.</summary>
    public void ColorUpdate(BoardDto board)
    {
        foreach (var space in spaces.Values)
            space.ColorUpdate(board);
    }

    /// <summary>Destroys the cards in all slots, and lets the boost beams fade.</summary>
    public void ClearCards()
    {
        foreach (var space in spaces.Values)
        {
            space.ClearChildren();
            space.BoostLose();
        }
        // The entries may point to cards that were just destroyed, so they must not outlive this
        // call.
        brawlDisplays.Clear();
    }

    private HeroDisplayBehaviour HeroPanel(Rect description)
    {
        var place = Place(MatchLayout.Hero);
        // The description is a child of the panel, so its place is given relative to the hero.
        // Both points are mirrored first and then subtracted, which keeps the offset right on
        // either side.
        var panel = HeroDisplayBehaviour.OnTable(Place(description.Center) - place, description.Size);
        panel.Position = place;
        return panel;
    }

    private Panel Tray(int places) =>
        new(PanelArt.Plum)
        {
            Size = new(places * MatchLayout.HandPitch + MatchLayout.HandTrayExtra, 276),
            Y = IsOpponent ? 0 : -12,
        };

    /// <summary>
    /// Name, border and board skin come from the list of people; for a uid that is not in it, the
    /// board itself serves as the record.
    /// </summary>
    private UidHeroDto LooksOf(BoardDto board) => screen.Session.People.peopleDict.GetValueOrDefault(board.uid, board);

    private void BoardSpaceSpawn(LobbyDataDto rules, int position)
    {
        // With 4 front, 3 back and 2 hand places, positions 1 to 4 go to the front row, 5 to 7 to
        // the back row, and 8 and 9 to the hand.
        var row =
            position <= rules.chars_front ? FrontRow
            : position <= rules.chars_front + rules.chars_back ? BackRow
            : Hand;
        spaces[position] = row.Add(
            new CharSpace(screen, this, position) { X = MatchLayout.SlotX(rules, position, IsOpponent) }
        );
    }

    /// <summary>
    /// Reads IsOpponent, which the constructor therefore sets before it places any child.
    /// </summary>
    private Vector2 Place(Vector2 ownPlace) => IsOpponent ? MatchLayout.Mirrored(ownPlace) : ownPlace;
}
