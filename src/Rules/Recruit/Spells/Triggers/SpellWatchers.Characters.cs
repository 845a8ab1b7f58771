/*
 * Lets the board's characters and their items grow after a cast, in amounts scaled by `repeat`.
 * TriggerCharacters starts with the aons, goes on to the characters that grow by themselves, then
 * reads the spellbooks and ends with the storm kings. Characters gain through
 * BrawlFunctions.onAddStats, whereas Improve writes an item's stats itself and then reports the
 * change for its wearer. GrowForGood marks a gain as permanent; the storm kings' gain does not
 * carry that mark.
 */
namespace Duskmoot.Rules;

// The characters and items that grow with every spell.
internal readonly partial struct SpellWatchers
{
    public void TriggerCharacters()
    {
        Aons();
        GrowEach("wizards familiar");
        GrowEach("spell weaver");
        if (spell.name == "earthquake")
            GrowEach("ys");
        // Merlin only counts the spells here, repeats included, and gains no stats.
        foreach (var merlin in Named("merlin"))
            merlin.persist["spells"] += repeat;
        Spellbooks();
        StormKings();
    }

    private void Aons()
    {
        var aons = Named("aon");
        if (aons.Count == 0)
            return;

        // All aons are summed into one gain per mage: with a `stat2` of 1, a repeat of 2 and aons
        // worth 1 and 2, each mage gets 6 attack.
        int attack = data.characters["aon"].stat2 * repeat * aons.Sum(aon => aon.UpValueCurrent());
        var mages = Util.getCharactersIndexByRace(data, board, "mage");
        foreach (var mage in mages)
            BrawlFunctions.onAddStats(data, board, null, mage, 0, attack, permanent: true);
        // Runs after the gain, so the snapshots used in a brawl include the new attack.
        if (Visuals is { } visuals)
            ShowAonFlights(visuals, aons, InBrawl ? Snapshots.Of(mages) : mages);
    }

    private void ShowAonFlights(IVisuals visuals, List<CharData> aons, IReadOnlyList<CharData> mages)
    {
        for (int cast = 0; cast < repeat; cast++)
        {
            foreach (var aon in aons)
            {
                var flight = visuals.VisualBuffFromChar(aon.CloneStatsFull(), mages, board, size: 0.5f);
                // Flights of the same repeat start together; the next repeat follows 0.8 seconds
                // later.
                AddVisual(visuals.Delay(cast * SecondsBetweenFlights, flight));
            }
        }
    }

    private void GrowEach(string name)
    {
        foreach (var character in Named(name))
        {
            var card = data.Card(character);
            var (hp, attack) = (card.stat1, card.stat2);
            // The moonlight bonus is added before the multiplier and so grows with it: 1 health
            // plus a `stat3` of 1, with an UpValue of 2 and a repeat of 2, gives 8.
            if (name == "wizards familiar" && InBrawl && character.custom["moonlight"] >= 1)
                (hp, attack) = (hp + card.stat3, attack + card.stat4);
            int mult = character.UpValue() * repeat;
            GrowForGood(character, hp * mult, attack * mult);
        }
    }

    private void Spellbooks()
    {
        foreach (var wearer in board.allChars())
        {
            foreach (var (slot, item) in wearer.itemsCurrent)
            {
                // Matches any item whose name contains the word, and a wearer with several books
                // gains from each.
                if (!item.name.Contains("spellbook"))
                    continue;
                var card = data.Card(item);
                GrowForGood(wearer, card.stat1 * repeat, card.stat2 * repeat);
                Grimoire(wearer, slot, item);
            }
        }
    }

    /// <summary>Improves a spellbook that has just been read, and as many of its wearer's other items as it can.</summary>
    private void Grimoire(CharData wearer, int bookSlot, ItemData book)
    {
        if (GrimoireStrength() is not var (percent, count))
            return;

        var card = data.Card(book);
        // Dividing last keeps the fraction until the end: 50 percent, a `stat1` of 3 and a repeat
        // of 1 give 450 / 100, rounded down to 4.
        int hp = percent * card.stat1 * repeat * card.stat1 / 100;
        int attack = percent * card.stat2 * repeat * card.stat2 / 100;
        Improve(wearer, book, hp, attack);

        var others = wearer.items.SortedKeys();
        // The book has had its share already. The draws below remove what they pick, so no other
        // slot is improved twice, and a count above the number of items simply runs out.
        others.Remove(bookSlot);
        for (; count > 0 && others.Count > 0; count--)
        {
            if (wearer.items.Get(Util.DrawAndRemove(others)) is { } other)
                Improve(wearer, other, hp, attack);
        }
    }

    /// <summary>As counted when the fight or the preview began or, failing that, as it stands.</summary>
    private (int Percent, int Count)? GrimoireStrength()
    {
        int grimoires = board.custom.Get("grimoire", board.TreasureCount("grimoire"));
        if (grimoires < 1)
            return null;
        // The stored count is used as it is, without the treasure multiplier. If only the count
        // was stored, the percentage comes from the card and the count is multiplied below.
        if (board.custom.ContainsKey("grimoire") && board.custom.TryGetValue("grimoirePerc", out int percent))
            return (percent, grimoires);
        var card = data.treasures["grimoire"];
        // One grimoire with a multiplier of 2 and a `stat2` of 3 improves up to 6 other items.
        return (card.stat1, Util.getTreasureMult(data, board, card) * grimoires * card.stat2);
    }

    private void Improve(CharData wearer, ItemData item, int hp, int attack)
    {
        // Base and current values rise together, so the item shows the gain now and keeps it when
        // the current values are taken from the base again.
        item.hp += hp;
        item.hpCurrent += hp;
        item.attack += attack;
        item.attackCurrent += attack;
        AuraDeathFunctions.onItemStatChange(data, board, null, wearer, hp, attack);
    }

    private void StormKings()
    {
        foreach (var king in Named("storm king"))
        {
            var card = data.Card(king);
            // Aura multiplier, repeat and UpValue multiply each other: 2, 2 and 1 give four times
            // the card's stats.
            int mult = BrawlFunctions.getAuraMult(data, board) * repeat * king.UpValue();
            BrawlFunctions.onAddStats(data, board, null, king, card.stat1 * mult, card.stat2 * mult, animation: true);
        }
    }

    private void GrowForGood(CharData character, int hp, int attack) =>
        BrawlFunctions.onAddStats(data, board, null, character, hp, attack, animation: true, permanent: true);

    private List<CharData> Named(string name) => Util.getCharsByName(board.characters, name);
}
