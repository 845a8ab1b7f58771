namespace Duskmoot.Rules;

/// <summary>One cast of a spell: what happens around its effect, whether or not it has a target.</summary>
internal abstract class SpellCast(CastTerms terms)
{
    protected readonly GameDataDto data = terms.Data;
    protected readonly BoardDto board = terms.Board;
    protected readonly BoardDto? board2 = terms.Board2;
    protected readonly ActionSpellDto action = terms.Action;
    protected readonly SpellData spell = terms.Spell;
    protected readonly SpellBase card = terms.Data.Card(terms.Spell);
    protected readonly int repeat = SpellFunctions.IsHeavy(terms.Spell) ? 1 : terms.Repeat;
    protected readonly bool prism = terms.Prism;
    protected readonly float delay = terms.Delay;
    protected readonly bool triggerHeroEffects = terms.TriggerHeroEffects;

    /// <summary>The cast on those terms; null when the spell needs a target and has none.</summary>
    public static SpellCast? Of(CastTerms terms)
    {
        if (!NameTables.TargetableSpellList.Contains(terms.Spell.name))
            return new UntargetedCast(terms);
        var target = SpellFunctions.getActionCharAtPosition(terms.Board, terms.Action.position, terms.Action.shop);
        return target is null ? null : new TargetedCast(terms, target);
    }

    /// <summary>What the cast would do; null when it would be refused or have no effect. Changes nothing.</summary>
    public abstract SpellPreview? Preview();

    /// <summary>Casts for real, and says whether the cast took place.</summary>
    public bool Run()
    {
        int xpBefore = board.xp;
        if (!TakeEffect())
            return false;

        if (triggerHeroEffects)
            CountAndTrigger();
        ShowEnd();
        if (board.xp != xpBefore)
            HeroFunctions.onHeroXpGain(data, board);
        if (!InBrawl && !prism)
            RefreshHeroAndBoard();
        return true;
    }

    /// <summary>Applies the spell's own effect; false when it is refused.</summary>
    protected abstract bool TakeEffect();

    /// <summary>Shows what waits until everything has answered to the cast.</summary>
    protected virtual void ShowEnd() { }

    protected static void PlaySound(string name = "spell-default")
    {
        if (InBrawlRunning)
            AddVisual(Visuals?.Sound(name));
        else
            View?.Sfx(name);
    }

    /// <summary>Makes the spell dearer for the rest of the match.</summary>
    protected void RaisePrice(int gold) => board.heroSpecific["cost:" + spell.name] += gold;

    protected void Heal(int hp)
    {
        board.hp += hp;
        board.heroSpecific["heal"] += hp;
    }

    private void CountAndTrigger()
    {
        board.spells_cast += repeat;
        SpellFunctions.heroSpellCast(data, board, spell, repeat, action.position, prism, action.shop);
        if (!InBrawl)
            inst.TripleCheckAll(board);
    }

    private static void RefreshHeroAndBoard()
    {
        View?.Hero.SetHp();
        View?.Hero.SetLevel();
        inst.CharactersBoardSetStats();
    }
}
