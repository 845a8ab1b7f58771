/*
 * Deals the damage of the earthquake, lightning bolt, fireball, smite, shrivel and falling stars
 * spells. The methods repeat their work count times and look for targets anew in each cast,
 * because a hit can empty a place or bring a newcomer to it. The spells against one side go
 * through Hit, where a death takes effect at once, while FallingStars collects the fallen of both
 * sides from RainStarsOn and only then runs onDeath. Either way the order is damage, attack loss,
 * then the sche bonus.
 */
namespace Duskmoot.Rules;

// The combat spells that deal damage.
internal readonly partial struct CombatCast
{
    private const string SpellDamage = "s";

    private void Earthquake()
    {
        PlaySound("spell-earthquake", wait: 0.1f);
        AddVisual(Visuals?.VisualEarthquake(board2));
        for (int cast = 0; cast < count; cast++)
        {
            // Front places are numbered from 1 to chars_front. Each is looked up just before its
            // hit, so a place emptied by an earlier hit is skipped.
            for (int place = 1; place <= data.lobbyData.chars_front; place++)
            {
                if (board2.characters.Get(place) is { } enemy)
                    Hit(enemy, damage, attackLoss: card.stat2);
            }
        }
    }

    private void LightningBolt()
    {
        PlaySound("spell-lightning");
        // The row is read again before each cast, and the casting ends early once no enemy is left
        // to draw.
        for (int cast = 0; cast < count && EnemyRow(front: false) is [_, ..] places; cast++)
        {
            var enemy = board2.characters[Util.Draw(places)];
            // The visual is added before the hit, so it precedes whatever visuals the damage sets
            // off.
            AddVisual(Visuals?.VisualLightningBolt(board2.Clone(), AsIfStruck(enemy)));
            Hit(enemy, damage, attackLoss: card.stat2);
        }
    }

    private CharData AsIfStruck(CharData enemy)
    {
        var snapshot = enemy.CloneStatsFull();
        snapshot.hpCurrent -= card.stat1;
        return snapshot;
    }

    private void Fireball()
    {
        PlaySound("spell-fireball");
        // Levels above 2 add to the blast: damage 3 and stat2 2 at levelBefore 5 make 3 + 3 * 2 =
        // 9, while level 2 or less adds nothing.
        int blast = damage + Math.Max(board.levelBefore - 2, 0) * card.stat2;
        for (int cast = 0; cast < count && EnemyRow(front: true) is [_, ..] places; cast++)
        {
            int place = Util.Draw(places);
            ShowOnEnemy(board2.characters[place], RuleParticle.fireball);
            Hit(board2.characters[place], blast);
            // The places behind follow from the place number, not from the enemy, so they are hit
            // even if the first hit killed it.
            foreach (int behind in BrawlFunctions.getPositionsBehind(data, place))
            {
                if (board2.characters.Get(behind) is { } enemy)
                    Hit(enemy, blast);
            }
        }
    }

    private void StrikeAnywhere(RuleParticle particle)
    {
        for (int cast = 0; cast < count && EnemyPlaces() is [_, ..] places; cast++)
        {
            var enemy = board2.characters[Util.Draw(places)];
            ShowOnEnemy(enemy, particle, rotate: false);
            Hit(enemy, damage);
            AddVisual(Visuals?.VisualDelay(0.5f));
        }
    }

    /// <summary>Both sides are hit before anyone's death takes effect, the caster's side first.</summary>
    private void FallingStars()
    {
        PlaySound("spell-blizzard");
        AddVisual(Visuals?.VisualBlizzard());
        for (int cast = 0; cast < count; cast++)
        {
            var fallenAllies = RainStarsOn(board);
            var fallenEnemies = RainStarsOn(board2);
            foreach (var ally in fallenAllies)
                AuraDeathFunctions.onDeath(data, board, board2, ally);
            foreach (var enemy in fallenEnemies)
                AuraDeathFunctions.onDeath(data, board2, board, enemy);
        }
    }

    /// <summary>Hits a whole side, and returns those who fell, already taken off their places.</summary>
    private List<CharData> RainStarsOn(BoardDto side)
    {
        var fallen = new List<CharData>();
        foreach (int place in side.characters.SortedKeys())
        {
            if (side.characters.Get(place) is not { } character)
                continue;
            // Death is held back here, since FallingStars must strike the other side before it
            // lets anyone's death take effect.
            BrawlFunctions.onTakeDamage(data, side, Other(side), character, damage, SpellDamage, triggerDeath: false);
            character.attackCurrent -= card.stat2;
            if (character.hpCurrent <= 0)
            {
                // What the hit set off may have buried it already, and summoned another to its place.
                if (side.characters.Get(place) == character)
                    side.characters.Remove(place);
                fallen.Add(character);
            }
            GiveScheBonus(side, character);
        }
        return fallen;
    }

    private void Hit(CharData enemy, int amount, int attackLoss = 0)
    {
        // The enemy's own board goes first, so the two sides swap. A fatal hit has already run
        // onDeath when the next two lines change the enemy.
        BrawlFunctions.onTakeDamage(data, board2, board, enemy, amount, SpellDamage);
        enemy.attackCurrent -= attackLoss;
        GiveScheBonus(board2, enemy);
    }

    /// <summary>The enemy's occupied places in one row or, when that is empty, in the other.</summary>
    private List<int> EnemyRow(bool front) =>
        FightUtilFunctions.getTargetFrontOrBackElseRandom(data, board2, front, targetStealth: true);
}
