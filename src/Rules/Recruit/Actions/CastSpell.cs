namespace Duskmoot.Rules;

// Paying for and casting a spell.
public sealed partial class GameManager
{
    /// <summary>What the counters of a hero's spell charges start with; the spell's key follows.</summary>
    public const string HeroSpellPrefix = "spell:";

    /// <summary>Casts the spell in a shop slot without a target.</summary>
    public ActionResult CastSpell(int shopSlot) => CastSpellOnCharacter(shopSlot, position: -1);

    /// <summary>Spends one charge of a hero spell, named by its "spell:" key, without a target.</summary>
    public ActionResult CastSpell(string heroSpell) => CastSpellOnCharacter(heroSpell, position: -1);

    /// <summary>
    /// Casts the spell in a shop slot on the character at a place or, with <paramref name="inShop"/>, in a shop
    /// slot.
    /// </summary>
    public ActionResult CastSpellOnCharacter(int shopSlot, int position, bool inShop = false) =>
        PerformIfPermitted(() => CastFromShop(new ActionSpellDto(shopSlot, position, inShop ? 1 : 0)));

    /// <summary>Spends one charge of a hero spell on the character at a place or in a shop slot.</summary>
    public ActionResult CastSpellOnCharacter(string heroSpell, int position, bool inShop = false) =>
        PerformIfPermitted(() => CastCharge(heroSpell, new ActionSpellDto(heroSpell, position, inShop ? 1 : 0)));

    /// <summary>The spell that one charge under a "spell:" key stands for; null when the board has no such charge.</summary>
    public SpellData? HeroSpellCharge(string heroSpell) =>
        heroSpell.StartsWith(HeroSpellPrefix, StringComparison.Ordinal)
        && board.heroSpecific[heroSpell] > 0
        && data.spells.Get(heroSpell[HeroSpellPrefix.Length..]) is { } card
            ? new SpellData { name = card.name, mana = Math.Max(card.mana, 0) }
            : null;

    private ActionResult CastFromShop(ActionSpellDto record)
    {
        if (board.shop.spells.Get(record.index) is not { } spell)
            return ActionResult.Refuse();
        var price = Price.Of(data, board, spell);
        if ((price.CastRefusal(board) ?? TutorialGates.CastSpell()) is { } refusal)
            return ActionResult.Refuse(refusal);
        if (!CanCast(record, spell))
            return ActionResult.Refuse();

        if (board.HasHero("odin"))
            board.heroSpecific["odin"] += Price.OdinHasDiscountLeft(data, board) ? 1 : 0;
        (spell.gold, spell.mana) = (price.Gold, price.Mana);
        board.shop.spells.Remove(record.index);
        int repeat = CountRepeats(record, spell);
        RestockByJafar(spell);

        View?.Spells.Dissolve(spell);
        View?.Purse.FlyingReset(price.Gold, price.Mana);
        price.Pay(data, board);
        HeroFunctions.hpNonLethal(data, board, price.Shortfall);
        HeroVisual();
        return FinishCast(record, spell, repeat);
    }

    private ActionResult CastCharge(string heroSpell, ActionSpellDto record)
    {
        if (HeroSpellCharge(heroSpell) is not { } spell)
            return ActionResult.Refuse();
        if (TutorialGates.CastSpell() is { } refusal)
            return ActionResult.Refuse(refusal);
        if (!CanCast(record, spell))
            return ActionResult.Refuse();

        int repeat = CountRepeats(record, spell);
        if (--board.heroSpecific[heroSpell] <= 0)
            board.heroSpecific.Remove(heroSpell);
        View?.Spells.DissolveCharge(heroSpell, spell);
        View?.Spells.SpawnHeroSpells();
        return FinishCast(record, spell, repeat);
    }

    private bool CanCast(ActionSpellDto record, SpellData spell) =>
        MayAim(spell, record.position, inShop: record.shop > 0)
        && SpellFunctions.spell_cast(data, board, record, spell, onlyTest: true);

    /// <summary>Counts the cast for all that repeat spells, and returns how many times it takes effect.</summary>
    private int CountRepeats(ActionSpellDto record, SpellData spell)
    {
        int manaHeld = board.mana; // counting may pay out mana
        int repeat = SpellFunctions.getSpellRepeatCount(data, board, spell, use: true);
        if (board.HasHero("scheherazade") && manaHeld == data.heroes["scheherazade"].stat2)
        {
            int heroMult = HeroFunctions.getHeroMult(data, board);
            board.heroSpecific["mana"] += repeat * heroMult;
            record.sche = heroMult * data.heroes["scheherazade"].stat3;
        }
        return repeat;
    }

    private void RestockByJafar(SpellData spell)
    {
        if (!board.HasHero("jafar") || board.heroSpecific["jafar"] >= data.heroes["jafar"].stat1)
            return;
        board.heroSpecific["jafar"]++;
        int gold = spell.gold + data.heroes["jafar"].stat2;
        for (int copies = HeroFunctions.getHeroMult(data, board); copies > 0; copies--)
            Util.fillArrayNextIndex(
                board.shop.spells,
                0,
                new SpellData
                {
                    name = spell.name,
                    gold = gold,
                    mana = spell.mana,
                }
            );
        SpawnShop();
        HeroVisual();
    }

    private ActionResult FinishCast(ActionSpellDto record, SpellData spell, int repeat)
    {
        SpellFunctions.spell_cast(data, board, record, spell, repeat);
        RulesLog.Info("adding action " + Json.Write(record));
        var done = ActionAdd(record, sendAtOnce: true);

        View?.Shop.VisualTriplePossible();
        CharactersBoardSetStats();
        SpellFunctions.ShopSpellUpdateCount(data, board);
        if (spell.name == "evil twin")
            SpawnShop();
        return done;
    }
}
