/*
 * Carries out one combat spell, picked by its name. SpellFunctions.triggerCombatSpell builds the
 * struct and calls TakeEffect once. The damaging spells loop count times, while the two that
 * strengthen allies multiply their amounts by it. The struct's own values stay fixed, but the
 * boards change while it works, so targets are looked up as they are needed. The helpers at the
 * end give the sche bonus, find places and queue visuals for the spell methods.
 */
namespace Duskmoot.Rules;

/// <summary>
/// The effect of one combat spell, cast <paramref name="count"/> times by <paramref name="board"/>. Whoever it touches,
/// friend or foe, gains <paramref name="sche"/> health and attack for good.
/// </summary>
internal readonly partial struct CombatCast(
    GameDataDto data,
    BoardDto board,
    BoardDto board2,
    SpellBase card,
    int count,
    int sche
)
{
    private const float ParticleSeconds = 0.8f;

    /// <summary>
    /// The triton bonus is read once, at construction: stat1 3 and triton 2 give 5 for the whole
    /// cast, even if the counter changes meanwhile.
    /// </summary>
    private readonly int damage = card.stat1 + board.custom["triton"];

    public void TakeEffect(string spellName)
    {
        // A name without a case does nothing here, although triggerCombatSpell has already counted
        // it.
        switch (spellName)
        {
            case "earthquake":
                Earthquake();
                break;
            case "lightning bolt":
                LightningBolt();
                break;
            case "fireball":
                Fireball();
                break;
            case "smite":
                // Smite and shrivel share StrikeAnywhere and differ here only in sound and
                // particle; their strength comes from the card.
                PlaySound("spell-smite");
                PlaySound("spell-smiteExplosion");
                StrikeAnywhere(RuleParticle.smite);
                break;
            case "shrivel":
                PlaySound("spell-shrivel");
                StrikeAnywhere(RuleParticle.shrivel);
                break;
            case "falling stars":
                FallingStars();
                break;
            case "poison apple":
                PoisonApple();
                break;
            case "pigomorph":
                Pigomorph();
                break;
            case "fog":
                Fog();
                break;
            case "blessing of athena":
                BlessingOfAthena();
                break;
            case "ride of the valkyries":
                RideOfTheValkyries();
                break;
            case "dawn":
                SpellFunctions.spellDawn(data, board, board2, repeat: 1);
                break;
        }
    }

    private void BlessingOfAthena()
    {
        PlaySound("spell-blessing");
        AddVisual(Visuals?.VisualParticleCenter(board, RuleParticle.blessing, 1.5f));
        // A stat3 below 1 lights nobody. The light comes before the allies gain their stats.
        if (card.stat3 >= 1)
            SpellFunctions.LightWholeBoard(data, board, card.stat3);
        StrengthenAllies(asFood: false);
    }

    private void RideOfTheValkyries()
    {
        PlaySound("spell-valks");
        AddVisual(Visuals?.VisualParticleCenter(board, RuleParticle.ride, 1));
        StrengthenAllies(asFood: true);
    }

    private void StrengthenAllies(bool asFood)
    {
        // All casts become one gain per ally: stat1 2 with count 3 is a single onAddStats of 6
        // health. The sche bonus below is therefore given once per ally, whatever the count.
        var (hp, attack) = (card.stat1 * count, card.stat2 * count);
        foreach (var ally in board.allChars())
        {
            // The two flags exclude each other: a gain counts either as food or as permanent.
            BrawlFunctions.onAddStats(
                data,
                board,
                board2,
                ally,
                hp,
                attack,
                animation: true,
                permanent: !asFood,
                food: asFood
            );
            GiveScheBonus(board, ally);
        }
    }

    private void GiveScheBonus(BoardDto side, CharData character)
    {
        // The side is a parameter because falling stars touches allies too, and onAddStats takes
        // the character's own board first.
        if (sche >= 1)
            BrawlFunctions.onAddStats(data, side, Other(side), character, sche, sche, animation: true, permanent: true);
    }

    private BoardDto Other(BoardDto side) => side == board ? board2 : board;

    /// <summary>The enemy's occupied places, ascending. Stealth hides nobody from a spell.</summary>
    private List<int> EnemyPlaces() =>
        FightUtilFunctions.getTargetFrontOrBackElseRandomGeneral(board2, 1, data.boardSize, targetStealth: true);

    /// <summary>
    /// When Visuals is null, the ?. also skips the arguments, so the boards are cloned only if
    /// there is something to show.
    /// </summary>
    private void ShowOnEnemy(CharData enemy, RuleParticle particle, bool rotate = true) =>
        AddVisual(
            Visuals?.VisualParticleTargetable(board2.Clone(), enemy.CloneStatsFull(), particle, ParticleSeconds, rotate)
        );

    private static void PlaySound(string name, float wait = 0) => AddVisual(Visuals?.Sound(name, wait));
}
