/*
 * Merges copies of a character into one golden character and queues the treasures this earns. Run
 * absorbs the copies one by one, each handing over its stats, traits, familiars, items and
 * counters before it leaves the board. Only then are homeless familiars placed and the golden
 * character upgraded, since both steps need the merged result. The reward is drawn by
 * HeroFunctions.heroTreasure and ends up in board.treasureChoices.
 */
namespace Duskmoot.Rules;

/// <summary>One merge: <paramref name="golden"/> takes over all that its copies have gathered, and earns a treasure.</summary>
internal sealed class TripleMerge(GameManager seat, CharData golden)
{
    private const int RememberedPlaces = 7;

    private readonly GameDataDto data = seat.data;
    private readonly BoardDto board = seat.board;
    /// <summary>
    /// Familiars of absorbed copies for which the golden character had no room; they wait here
    /// until all the copies have left.
    /// </summary>
    private readonly List<CharData> strayFamiliars = [];

    /// <summary>Whether <paramref name="copy"/> is what the other turns into, and so counts as one of its copies.</summary>
    public static bool IsLaterForm(CharData copy, CharData of) =>
        (of.name, copy.name) is ("frog", "freed prince") or ("jekyll", "hyde");

    public static bool CountsAsRoyal(BoardDto board, CharacterBase card) =>
        card.race.Contains("royal") || board.HasTreasure("the world tree");

    /// <summary>The counter of freyja's triples at the card's level.</summary>
    public static string FreyjaKey(CharacterBase card) => "freyja-" + card.level;

    /// <param name="copies">The copies to merge; the golden character itself may be among them.</param>
    /// <param name="copiesNeeded">How many copies this triple took.</param>
    public void Run(List<CharData> copies, int copiesNeeded)
    {
        // The last copy's card sets the upgrade and the reward, even when the copies are of two cards.
        var card = data.Card(golden);
        foreach (var copy in copies.Where(copy => copy != golden))
        {
            card = data.Card(copy);
            Absorb(copy, card);
        }

        RehomeStrayFamiliars();
        Upgrade(card);
        CountForFreyja(card, copiesNeeded);
        ShowGolden();
        if (CountsAsRoyal(board, card))
            board.royals_tripled++;
        OfferTreasures(card);
    }

    private void Absorb(CharData copy, CharacterBase card)
    {
        // Dropped first, or AbsorbCounters would pass it on to the golden character.
        copy.persist.Remove("mixa-c");
        if (IsLaterForm(copy, of: golden))
            BrawlFunctions.transform(data, board, golden, copy.name, whimsyCount: 1);
        AbsorbStats(copy, card);
        AbsorbTraits(copy, card);
        AbsorbFamiliars(copy);
        AbsorbItems(copy);
        AbsorbCounters(copy);
        golden.eaten.AddRange(copy.eaten);

        Placement.Remove(board, copy);
        // A copy may itself have been the familiar of an earlier copy; left in the list, it would
        // be put back on the board after merging.
        strayFamiliars.Remove(copy);
        copy.familiarIndex = -1;
        View?.Cards.Merged(copy, golden);
    }

    private void AbsorbStats(CharData copy, CharacterBase card)
    {
        // Only the difference from the card's base carries over: a copy with 7 hp on a 3 hp card
        // adds 4, and one below its base takes some away. The Win and Temp values below are added
        // whole.
        golden.hp += copy.hp - card.hp;
        golden.attack += copy.attack - card.attack;
        golden.alignment += copy.alignment - card.alignment;
        golden.hpWin += copy.hpWin;
        golden.attackWin += copy.attackWin;
        golden.hpTemp += copy.hpTemp;
        golden.attackTemp += copy.attackTemp;
    }

    private void AbsorbTraits(CharData copy, CharacterBase card)
    {
        if (copy.keywords != "" && copy.keywords != card.keywords)
        {
            // The golden character should gain only what the copy has beyond its card: "quick
            // shield" on a "quick" card leaves " shield". The empty case is split off because
            // Replace throws on an empty search string.
            string gained = card.keywords == "" ? copy.keywords : copy.keywords.Replace(card.keywords, "");
            golden.keywords += golden.keywords == "" ? gained : " " + gained;
        }
        if (copy.raceAdd != "")
            golden.raceAdd += " " + copy.raceAdd;
    }

    private void AbsorbFamiliars(CharData copy)
    {
        // The golden character may be a familiar of the copy, and cannot be attached to itself.
        foreach (var familiar in copy.familiars.Values.Where(familiar => familiar != golden))
        {
            if (HasRoomForFamiliar(data, golden))
                Placement.Attach(familiar, golden);
            else
                strayFamiliars.Add(familiar);
        }
    }

    private void AbsorbItems(CharData copy)
    {
        foreach (var item in copy.items.Values)
            Placement.Wear(golden, item);
        View?.Cards.ItemUpdate(golden);
    }

    private void AbsorbCounters(CharData copy)
    {
        foreach (var (key, value) in copy.persist)
        {
            int own = golden.persist[key];
            // These three keys keep the larger value, the others add up: 2 and 3 make 3 for
            // "spells" but 5 elsewhere.
            golden.persist[key] = key is "apollo" or "drac" or "spells" ? Math.Max(own, value) : own + value;
        }
    }

    private void RehomeStrayFamiliars()
    {
        foreach (var familiar in strayFamiliars)
        {
            // Looked up anew for each familiar, as the one before may have taken the last place.
            if (Placement.FreePlace(data, board, rowsToo: true) is { } place)
                Placement.Stand(board, familiar, place);
            else
                Placement.ReturnToShop(board, familiar);
        }
    }

    private void Upgrade(CharacterBase card)
    {
        // Has to follow the absorbing, which would bring the copies' own p1 to p7 back in.
        for (int back = 1; back <= RememberedPlaces; back++)
            golden.persist.Remove("p" + back);
        golden.upgraded = true;
        // Adds the base once, whether two or three copies merged. On a 3 hp card, 8 hp becomes 11,
        // while 2 hp is first lifted to 3 and becomes 6.
        golden.hp = Math.Max(golden.hp, card.hp) + card.hp;
        golden.attack = Math.Max(golden.attack, card.attack) + card.attack;
    }

    private void CountForFreyja(CharacterBase card, int copiesNeeded)
    {
        // The first triple of a level counts whatever it took; later ones count only if they
        // needed fewer than three copies. Two triples of three copies leave the counter at 1, and
        // a merge of two then makes it 2.
        if (board.HasHero("freyja") && (board.heroSpecific[FreyjaKey(card)] == 0 || copiesNeeded < 3))
            board.heroSpecific[FreyjaKey(card)]++;
    }

    private void ShowGolden()
    {
        seat.StatsInitAndApplyBuffs(golden);
        View?.Cards.VisualTripling(golden);
        View?.Shop.VisualTriplePossible();
    }

    private void OfferTreasures(CharacterBase card)
    {
        // Drawing can itself queue an extra set through "daedalus", which then stands ahead of
        // this one. The result is empty when "king midas" pays gold instead, and then nothing is
        // shown.
        var choices = TripleReward(data, board, card);
        if (choices.Count == 0)
            return;
        board.treasureChoices.Add(choices);
        TutorialGates.ScriptFirstTreasures(board);
        View?.Treasures.ShowChoices(ChoiceDelay);
        View?.Treasures.TreasureVisualByAction("treasureFind");
    }

    /// <summary>Draws the set of treasures that a golden copy of the card earns.</summary>
    public static List<TreasureData> TripleReward(GameDataDto data, BoardDto board, CharacterBase card) =>
        HeroFunctions.heroTreasure(data, board, card, HeroFunctions.getTreasureChoiceCount(data), fromTripling: true);
}
