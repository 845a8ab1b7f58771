/*
 * Resolves a character's last breath from counting to effect. `triggerLastBreath` enters the chain
 * and creates one `LastBreath` for the call; `Resolve` then counts the breaths, pays the attack
 * granted for dying, charges shooting stars and, if the tags and light allow it, fires the card's
 * effect. `breaths` is the shared state that the effects read, directly or through `Power`, so
 * `CountBreaths` has to run first. The extra breaths of the hero muerte are charged when they are
 * first used, and once per call.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// Last breaths.
public static partial class AuraDeathFunctions
{
    /// <summary>Fires the last breath of a character, dead or alive, <paramref name="count"/> times.</summary>
    public static void triggerLastBreath(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        CharData character,
        int count = 1
    )
    {
        // Last breaths can set off one another, so each call is a link in a chain and does nothing
        // once the chain is cut. `using` leaves the link on each way out, also after an exception.
        using var link = Chain.Enter();
        if (link.IsCut)
            return;
        new LastBreath(data, board, board2, character).Resolve(count);
    }
}

/// <summary>One call for a character's last breath, which may fire several times over.</summary>
internal sealed partial class LastBreath(GameDataDto data, BoardDto board, BoardDto board2, CharData character)
{
    /// <summary>
    /// Card, upgrade value and world tree are read once at construction, so an effect that
    /// transforms the character still works with the numbers it started with.
    /// </summary>
    private readonly CharacterBase card = data.Card(character);
    private readonly int up = character.UpValueCurrent();
    private readonly bool worldTree = board.custom["worldTree"] > 0;

    /// <summary>How many times the breath fires.</summary>
    private int breaths;

    /// <summary>The hero muerte has added breaths, and has not been charged for them yet.</summary>
    private bool owesMuerte;

    /// <summary>What most effects multiply a number of the card by.</summary>
    private int Power => breaths * up;

    public void Resolve(int count)
    {
        CountBreaths(count);
        bool attackGranted = GrantDyingAttack();
        // Kept apart because `breaths` can be multiplied later by `SummonOffspring`, which must
        // not touch this number.
        int dyingAttacks = attackGranted ? breaths : 0;
        ChargeShootingStars();
        // A granted attack has already used the extra breaths, so they are charged here even if
        // the character has no last breath to fire.
        if (attackGranted)
            PayMuerte();
        if (character.name == "percival")
            board.custom["percival"]++;
        if (!NameTables.characterList.TryGetValue(character.name, out string? tags))
            return;
        if (Fires(tags))
            Fire();
        // Reads `breaths` after `Fire`, so litters are included. Names missing from the table have
        // returned above and are not counted.
        board.heroSpecific["ach-dying"] += breaths + dyingAttacks;
    }

    /// <summary>
    /// Bonuses add up first and then multiply the count: a count of 2 with an extra of 2 gives 2 *
    /// (2 + 1) = 6 breaths.
    /// </summary>
    private void CountBreaths(int count)
    {
        int extra = character.custom["dyingBreathMult"] + board.custom["dyingAdd"] + character.custom["puffSupport"];
        if (board.HasHero("muerte"))
        {
            var muerte = data.heroes["muerte"];
            // Muerte helps while the charges booked so far are below her limit. This just notes
            // the debt; `PayMuerte` books it once the breaths are used.
            owesMuerte = board.custom.Ensure("muerteCurrent") < muerte.stat1 * HeroFunctions.getHeroMult(data, board);
            if (owesMuerte)
                extra += muerte.stat2;
        }
        breaths = count * (extra + 1);
    }

    /// <summary>
    /// Clearing the flag makes a second call harmless, as both `Resolve` and `Fire` may get here.
    /// </summary>
    private void PayMuerte()
    {
        if (owesMuerte)
            board.custom["muerteCurrent"]++;
        owesMuerte = false;
    }

    /// <summary>Pays the hero attack that the character was granted for dying, if any.</summary>
    private bool GrantDyingAttack()
    {
        int attack = character.custom["dyingAttack"];
        if (attack < 1)
            return false;
        RaiseHeroAttack(attack * breaths);
        return true;
    }

    private void ChargeShootingStars()
    {
        // Each shooting star charges its own stars, so two of them count twice. An empty slot
        // fails the pattern and is skipped.
        for (int slot = 0; slot < board.treasures.Count; slot++)
        {
            if (board.treasures[slot] is not { name: "shooting star" } treasure)
                continue;
            AddVisual(Visuals?.VisualTreasureActivate(board, treasure, 0.1f));
            var source = data.Card(treasure);
            ChargeStars(source, FightTreasureMult(data, board, source) * breaths);
        }
    }

    /// <summary>
    /// "moonlast breath" and "sunlast breath" both contain "last breath", so the first test lets
    /// them through, and the other two then ask for at least 1 of the matching light.
    /// </summary>
    private bool Fires(string tags) =>
        tags.Contains("last breath")
        && (!tags.Contains("moonlast breath") || character.custom["moonlight"] >= 1)
        && (!tags.Contains("sunlast breath") || character.custom["sunlight"] >= 1);

    private void Fire()
    {
        PayMuerte();
        AddVisual(Visuals?.VisualAbility(character.CloneStatsFull(), board.uid));
        // An entry under the name with "+summon" appended makes this a plain summoning card;
        // without one the card has an effect of its own.
        if (NameTables.characterList.TryGetValue(character.name + "+summon", out string? offspring))
            SummonOffspring(data.characters[offspring]);
        else
            RunCardEffect();
        Transcript?.Add(board, "dyingBreathAfter", character);
    }

    private void Buff(CharData ally, int hp, int attack, bool animation = false) =>
        onAddStats(data, board, board2, ally, hp, attack, animation: animation);

    private bool Summon(CharData summoned, int? from = null) =>
        onSummon(data, board, board2, summoned, from ?? character.positionCurrent);

    private void ShowParticles(RuleParticle particle, float wait, int emitCount = 1) =>
        AddVisual(Visuals?.VisualParticlesOnChar(board.Clone(), character.CloneStatsFull(), particle, wait, emitCount));
}
