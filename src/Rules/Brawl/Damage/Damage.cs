using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// Taking damage.
public static partial class BrawlFunctions
{
    /// <summary>
    /// Delivers damage to a character of <paramref name="board"/> and returns how much it took itself.
    /// </summary>
    /// <param name="damageSource">
    /// "c" combat, "l" a link, "h" a hero, "s" a spell, "st" a star, "t" a treasure, "ab" an ability.
    /// </param>
    /// <param name="attacking">The character is an attacker that takes retaliation.</param>
    /// <param name="triggerDeath">False leaves the death of a fallen character to the caller.</param>
    public static int onTakeDamage(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        CharData character,
        int damage,
        string damageSource,
        bool courtProc = false,
        bool attacking = false,
        bool triggerDeath = true
    ) =>
        new Hit(data, board, board2, character, damageSource)
        {
            CourtProc = courtProc,
            IsRetaliation = attacking,
            DefersDeath = !triggerDeath,
        }.Deliver(damage);
}

/// <summary>One hit on a character of <paramref name="board"/>. A hit for 0 sets off nearly all that another does.</summary>
internal readonly partial struct Hit(GameDataDto data, BoardDto board, BoardDto board2, CharData target, string source)
{
    public bool CourtProc { get; init; }

    public bool IsRetaliation { get; init; }

    public bool DefersDeath { get; init; }

    /// <summary>It came through a link or a chair, and passes through neither again.</summary>
    private bool IsLinked { get; init; }

    /// <summary>It is a yinyang's answer or that answer passed on among allies, and gets no answer itself.</summary>
    private bool IsEcho { get; init; }

    /// <summary>Returns how much of the damage the character took itself.</summary>
    public int Deliver(int damage)
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return 0;

        Transcript?.Add(board, $"damage {target.name} {damage} source {source}");
        if (damage < 1 || DivertByChair(damage) || BreakShield() || BreakEgg())
            damage = 0;
        StrikeLinks();
        damage = SoakByFamiliars(damage);
        LoseHealth(damage);
        EchoByYinyang(damage);
        StandUnyielding();

        ReactDeadOrAlive();
        if (target.hpCurrent >= 1)
            ReactToSurvival(damage);
        else if (!DefersDeath)
            AuraDeathFunctions.onDeath(data, board, board2, target, CourtProc);
        return damage;
    }

    private bool BreakShield()
    {
        if (!target.keywordsCurrent.Contains("shield"))
            return false;

        target.keywordsCurrent = target.keywordsCurrent.Replace("shield", "");
        if (target.name == "oz")
            AuraDeathFunctions.applyAuraFromCharacterToCharacterAura(data, board, board2, target, target, death: true);
        return true;
    }

    private bool BreakEgg()
    {
        if (!target.custom.TryGetValue("egg", out int eggs))
            return false;

        if (Util.getIndexByName(target.items, "egg") is [int slot, ..])
        {
            var egg = target.items[slot];
            AuraDeathFunctions.applyAuraStats(data, board, board2, target, egg.hp, egg.attack, death: true);
            target.items.Remove(slot);
            target.itemsCurrent.Remove(slot);
        }
        if (eggs > 1)
            target.custom["egg"] = eggs - 1;
        else
            target.custom.Remove("egg");
        return true;
    }

    private void LoseHealth(int damage)
    {
        int lost = Math.Min(damage, target.hpCurrent);
        target.hpCurrent -= damage;
        target.damageCurrent += damage;
        AuraDeathFunctions.fightOnHpChange(data, board, board2, target, -lost);
    }

    private void StandUnyielding()
    {
        if (!IsRetaliation || target.hpCurrent > 0 || !target.keywordsCurrent.Contains("unyielding"))
            return;
        target.damageCurrent += target.hpCurrent - 1;
        target.hpCurrent = 1;
    }
}
