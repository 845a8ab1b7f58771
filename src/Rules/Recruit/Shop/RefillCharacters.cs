/*
 * OfferCharacters works in two stages: the picks gather names in picked, and the closing loop
 * turns them into shop characters with the brawl buff and varied stats. The piper's animal and the
 * fated copies skip the list and enter the shop at once, so their stats are not varied. Picks work
 * on index ranges of the weighted pool, which the cutoffs divide by level. PickUpToShopSize must
 * run first, since its count subtracts the characters already in the shop.
 */
namespace Duskmoot.Rules;

// Which characters a refill offers.
internal sealed partial class Refill
{
    // The piper's list for this level and above runs to the end of the pool.
    private const int OpenEndedAnimalLevel = 6;

    private readonly List<string> picked = [];

    private void OfferCharacters()
    {
        var buff = BrawlFunctions.getShopBuff(data, board);

        PickUpToShopSize();
        OfferPipersAnimal(buff); // after the main pick, so that these two come on top of the shop's size
        OfferFatedCopies(buff);
        PickByCompass();
        PickByCricket();

        foreach (string name in picked)
        {
            var character = ShopFunctions.NewOffer(data, board, name, buff, set: false);
            VaryStats(character);
            Offer(character);
        }
    }

    private void PickUpToShopSize()
    {
        int first = 0;
        int last = LastIndexOf(board.level);
        // The staff cuts off the low levels: at board level 5 with stat1 of 3, picks come from
        // levels 3 to 5. Min keeps the start from passing the board's own level.
        if (board.FirstTreasure("staff of the old toad") is { } staff)
            first = FirstIndexOf(Math.Min(board.level, data.Card(staff).stat1));
        if (data.HeroOf(board, "pans shadow") is { } shadow && board.level >= shadow.stat1)
        {
            var pool = data.weighted.characters;
            // These picks use the full range and avoid only the quest names, not the forbidden
            // list. The rest of the shop then starts at the shadow's level, which replaces any
            // start set by the staff.
            picked.AddRange(Util.getSeededPickArray(pool, shadow.stat2, first, last, board.questCharsPickedNames));
            first = FirstIndexOf(shadow.stat1);
        }
        // A manual refill uses up one charge and narrows the pick to the board's own level,
        // overriding both starts above.
        if (manual && board.heroSpecific["goldilocks"] > 0)
        {
            board.heroSpecific["goldilocks"]--;
            first = FirstIndexOf(board.level);
        }

        forbiddenCharacters.AddRange(board.questCharsPickedNames);
        // Kept cards and the shadow's picks use up places: a size of 5 with 1 kept and 2 picked
        // leaves 2.
        int count = ShopFunctions.getShopSize(data, board) - Shop.characters.Count - picked.Count;
        Pick(count, first, last, NameTables.charaterQuestList);
    }

    private void OfferPipersAnimal(ShopBuff buff)
    {
        if (data.HeroOf(board, "pied piper") is not { } piper)
            return;

        var animals = new List<string>();
        // Level 1 animals are left out. Each level's list is built once and stored in data for
        // later refills.
        for (int level = 2; level <= Math.Min(board.level, GameDataDto.TopLevel); level++)
            animals.AddRange(data.animals.Get(level) ?? (data.animals[level] = FindAnimals(level)));
        if (animals.Count == 0)
            return;

        var card = data.characters[Util.Draw(animals)];
        Offer(ShopFunctions.NewHeroOffer(card, buff.buffHp + piper.stat1, buff.buffAttack + piper.stat2));
    }

    private List<string> FindAnimals(int level)
    {
        var pool = data.weighted.characters;
        var (first, last) = Util.getCutoffsForLevel(data.cutoffs.characters, level);
        // The cutoff's last index is inclusive while the end of a range is not, hence the + 1.
        int end = level >= OpenEndedAnimalLevel ? pool.Count : last + 1;
        return pool[first..end].FindAll(name => data.characters[name].race.Contains("animal"));
    }

    private void OfferFatedCopies(ShopBuff buff)
    {
        if (!board.HasHero("fates") || !board.heroSpecific.ContainsKey("fatesHave"))
            return;

        var marked = board.characters.Values.FindAll(character => character.persist.ContainsKey("fates"));
        // Also true when no marked character is left, so the flag goes and later refills return
        // early.
        if (marked.TrueForAll(character => character.upgraded))
            board.heroSpecific.Remove("fatesHave");
        foreach (var character in marked)
        {
            if (character.upgraded)
                character.persist.Remove("fates");
            else
                Offer(ShopFunctions.NewHeroOffer(data.Card(character), buff.buffHp, buff.buffAttack));
        }
    }

    private void PickByCompass()
    {
        if (Util.getOwnedTreasure(data, board, "weird compass") is { } compass)
            Pick(compass.Strength, FirstIndexOf(board.level), LastIndexOf(board.level));
    }

    private void PickByCricket()
    {
        if (data.HeroOf(board, "cricket") is not { } cricket || board.level <= 2)
            return;

        int level = board.level - cricket.stat3;
        // At board level 5 with stat3 of 2 the level is 3, and only level 3 is drawn from. A
        // result of 1 or 2 draws from the start of the pool up to that level.
        if (level >= 1)
            Pick(cricket.stat2 * heroMult, level < 3 ? 0 : FirstIndexOf(level), LastIndexOf(level));
    }

    private void Pick(int count, int first, int last, IReadOnlyCollection<string>? unique = null)
    {
        var pool = data.weighted.characters;
        picked.AddRange(Util.getSeededPickArray(pool, count, first, last, forbiddenCharacters, unique));
        ShopFunctions.addQuestChars(board, picked, forbiddenCharacters, addFromShop: false);
    }

    private void VaryStats(CharData character)
    {
        var rules = data.lobbyData;
        if (rules.random_both == 0)
            return;

        // With random_level 1, a level 2 card has scale 1 and a level 4 card 3, while a level 1
        // card has 0, which shrinks its ranges to nothing.
        int scale = rules.random_level * (data.Card(character).level - 2) + 1;
        int hp = Util.getSeededRandom(rules.random_hp_min * scale, rules.random_hp * scale);
        int attack = Util.getSeededRandom(rules.random_attack_min * scale, rules.random_attack * scale);
        int cap = rules.random_both * scale;
        // An excess is replaced by an even split, the odd point going to attack: with a cap of 5,
        // rolls of 4 and 3 become 2 and 3.
        if (hp + attack > cap)
            (hp, attack) = (cap / 2, cap - cap / 2);

        // A negative roll can lower health, though not below 1, but it never lowers attack.
        character.hp = Math.Max(1, character.hp + hp);
        character.attack += Math.Max(0, attack);
    }

    private void Offer(CharData character) => Util.fillArrayNextIndex(Shop.characters, 0, character);

    private int FirstIndexOf(int level) => Util.FirstIndexOfLevel(data.cutoffs.characters, level);

    private int LastIndexOf(int level) => Util.LastIndexOfLevel(data.cutoffs.characters, level);
}
