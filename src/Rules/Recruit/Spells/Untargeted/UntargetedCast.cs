/*
 * Turns the name of a spell without a target into an action and runs it. ChooseEffect only returns
 * a delegate, so Preview can ask whether there is one without setting it off, and TakeEffect
 * invokes the same choice. Spells meant for the fight are not carried out now: KeepForBrawl
 * records them in `combat_spells`. The base class supplies the terms of the cast, such as
 * `repeat`, that the effects share.
 */
namespace Duskmoot.Rules;

/// <summary>A spell without a target. It can be cast whenever it has an effect at all.</summary>
internal sealed partial class UntargetedCast(CastTerms terms) : SpellCast(terms)
{
    /// <summary>
    /// Null means that the spell has no effect; an empty preview means that it can be cast but has
    /// no figures to show.
    /// </summary>
    public override SpellPreview? Preview() => ChooseEffect() is null ? null : new SpellPreview();

    protected override bool TakeEffect()
    {
        // A name without an action does nothing here, yet the cast still counts as done.
        ChooseEffect()?.Invoke();
        return true;
    }

    protected override void ShowEnd() => View?.Spells.SpellVisualNonTargetable(spell, repeat, delay);

    /// <summary>
    /// Arms are tried from the top, so a combat spell with an arm of its own uses that one and not
    /// the general rule near the end.
    /// </summary>
    private Action? ChooseEffect() =>
        spell.name switch
        {
            "hp normal1" or "hp normal2" => HealAtRisingPrice,
            "healing potion" or "lucky coin" => HealAndRefund,
            "forbidden fruit" => TradeHealthForGold,
            "revive" => Revive,
            "turkish delight" => HealAndGainExperience,
            "wish upon a star" => WishUponAStar,
            "xp mana" or "xp win" or "xp lose" => WagerExperience,
            "xp gold" => TradeExperienceForGold,
            "xp roll" => BorrowExperience,
            "hero atk1" or "hero atk2" => RaiseHeroAttack,
            "spinning gold" => DoubleGold,
            "it was all a dream" => DreamOfHeroes,
            "investment" => Invest,
            "shrink ray" => ShrinkPrices,
            "free roll" => RollForFree,
            "arsenal" => OfferOnlyItems,
            "drink me potion" => OfferOnlySpells,
            "masquerade ball" => Masquerade,
            "neverland" => Neverland,
            "blessing of athena" => Bless,
            "dawn" => Dawn,
            "genies wish" => () => SpellFunctions.random_spell(data, board),
            "hi ho!" or "candy cannon" => () => PlaySound(),
            "hermes magic beans" or "poisoned well" => () => KeepForBrawl(action.sche),
            _ when NameTables.CombatSpellList.Contains(spell.name) => () => KeepForBrawl(action.sche),
            _ => null,
        };

    /// <summary>
    /// A repeat of 2 records the spell twice, so it counts as two entries in the brawl.
    /// </summary>
    private void KeepForBrawl(int sche = 0)
    {
        for (int cast = 0; cast < repeat; cast++)
        {
            // Keyed by the index that the spell is about to take, so this must come before the
            // Add: with 2 spells in the list, the extra goes under 2.
            if (sche > 0)
                board.other.combat_spells_extra[board.combat_spells.Count] = new Counters { ["sche"] = sche };
            board.combat_spells.Add(spell.name);
        }
        View?.Spells.CombatListUpdate();
    }

    private void Bless()
    {
        PlaySound("spell-blessing");
        if (card.stat3 >= 1)
            SpellFunctions.LightWholeBoard(data, board, card.stat3 * repeat);
        inst.CharactersBoardSetStats();
        // `sche` is added to the card's stat before the repeat multiplies both: a `stat1` of 2, a
        // `sche` of 1 and a repeat of 2 give 6 health.
        foreach (var character in board.allChars())
        {
            character.hp += repeat * (card.stat1 + action.sche);
            character.attack += repeat * (card.stat2 + action.sche);
            View?.Cards.VisualUpdate(character);
        }
    }

    private void Dawn()
    {
        // spellDawn does the work for all repeats at once and returns the places whose colour must
        // be redrawn.
        foreach (int place in SpellFunctions.spellDawn(data, board, null, repeat))
            View?.Board.ColorUpdate(place);
    }
}
