namespace Duskmoot.Rules;

// The combat spells that weaken an enemy without dealing damage.
internal readonly partial struct CombatCast
{
    /// <summary>Nobody bites twice, and an enemy with 1 health does not use up an apple.</summary>
    private void PoisonApple()
    {
        PlaySound("spell-apple");
        var places = EnemyPlaces();
        int apples = count;
        while (apples > 0 && places.Count > 0)
        {
            if (board2.characters.Get(Util.DrawAndRemove(places)) is not { hpCurrent: > 1 } enemy)
                continue;
            apples--;
            (enemy.hpCurrent, enemy.damageCurrent) = (card.stat1, 0);
            GiveScheBonus(board2, enemy);
            ShowOnEnemy(enemy, RuleParticle.apple);
            AddVisual(Visuals?.VisualDamage(board2.uid, enemy.CloneStatsFull()));
        }
    }

    /// <summary>The enemy is replaced, not killed: what it gave is withdrawn, and no death takes effect.</summary>
    private void Pigomorph()
    {
        PlaySound("spell-pigo");
        PlaySound("spell-pigoPig");
        for (int cast = 0; cast < count && EnemyPlaces() is [_, ..] places; cast++)
        {
            int place = Util.Draw(places);
            BrawlFunctions.supportRemove(data, board2, board, board2.characters[place], celery: true);
            var pig = new CharData("pig", card.stat1, card.stat2, alignment: 0, keywords: "");
            board2.characters[place] = pig;
            BrawlFunctions.onCharInit(
                data,
                board2,
                board,
                pig,
                place,
                brawlInit: false,
                animation: true,
                onlyMock: false
            );
            ShowOnEnemy(pig, RuleParticle.pigo);
            AddVisual(Visuals?.VisualPigo(board2.Clone(), pig.CloneStatsFull()));
        }
    }

    /// <summary>It goes by the lasting keywords, so it can fall on the same enemy again.</summary>
    private void Fog()
    {
        PlaySound("spell-fog");
        for (int cast = 0; cast < count && RangedEnemies() is [_, ..] ranged; cast++)
        {
            var enemy = Util.Draw(ranged);
            ShowOnEnemy(enemy, RuleParticle.fog);
            enemy.keywordsCurrent = enemy.keywordsCurrent.Replace("ranged", "");
            GiveScheBonus(board2, enemy);
        }
    }

    private List<CharData> RangedEnemies() => board2.allChars().FindAll(enemy => enemy.keywords.Contains("ranged"));
}
