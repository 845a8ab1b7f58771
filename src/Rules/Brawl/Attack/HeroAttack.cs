namespace Duskmoot.Rules;

// The heroes' own attacks.
public static partial class BrawlFunctions
{
    /// <summary>The hero attacks that come before the first turn.</summary>
    public static void heroAttackStart(GameDataDto data, BoardDto board, BoardDto board2)
    {
        if (!board.HasHero("ares"))
            return;
        for (int left = HeroFunctions.getHeroMult(data, board); left > 0; left--)
            heroAttack(data, board, board2, end: false);
    }

    /// <summary>
    /// The board's hero strikes the other side; <paramref name="end"/> marks the loser's parting blow.
    /// </summary>
    public static void heroAttack(GameDataDto data, BoardDto board, BoardDto board2, bool end)
    {
        if (end)
        {
            if (data.characters.Get("sherlock") is { stat3: > 0 })
                board.custom.Remove("attackMult");
            HuntWithTalismans(data, board, board2);
        }

        var hero = new HeroAttackDto(data, board, end);
        Transcript?.Add(board, $"heroAttack {hero.attack} x {hero.attackCount}");
        if (hero.attack <= 0)
            return;

        // The well takes the damage out of the hits, but they still happen.
        int damage = end && board2.combat_spells.Contains("poisoned well") ? 0 : hero.attack;
        for (int hit = 0; hit < hero.attackCount && board2.characters.Count > 0; hit++)
            ShootFromHero(data, board, board2, damage);
    }

    private static void ShootFromHero(GameDataDto data, BoardDto board, BoardDto board2, int damage)
    {
        // A copy that a divining rod has set aside can be the last survivor, and is out of reach.
        var places = FightUtilFunctions.getTargetFrontOrBackElseRandom(data, board2, targetFront: true);
        if (places.Count == 0)
            return;

        int place = Util.Draw(places);
        var target = board2.characters[place];
        Transcript?.Add(board, $"heroAttack -> pos {place} name {target.name}");
        AddVisual(Visuals?.VisualHeroAttack(target.CloneStatsFull(), board, board2, damage));
        onTakeDamage(data, board2, board, target, damage, "h");
    }

    private static void HuntWithTalismans(GameDataDto data, BoardDto board, BoardDto board2)
    {
        if (board.FirstTreasure("hunter talisman") is not { } talisman)
            return;

        var card = data.Card(talisman);
        int kills = card.stat1 * (card.stat2 == 1 ? FightTreasureMult(data, board, card) : 1);
        var slots = Util.getIndexByName(board.treasures, talisman.name);
        AddVisual(Visuals?.VisualTreasureActivateByIndex(board, slots, 0.1f));
        for (int copy = 0; copy < slots.Count; copy++)
        {
            for (int kill = 0; kill < kills && DrawHealthiest(board2) is { } prey; kill++)
            {
                AddVisual(Visuals?.VisualSarc(talisman, prey.CloneStatsFull(), board, board2, prey.hpCurrent, copy));
                StrikeDead(data, board2, board, prey);
            }
        }
    }

    private static CharData? DrawHealthiest(BoardDto board)
    {
        var characters = board.characters.SortedValues();
        int highest = characters.Aggregate(0, (hp, character) => Math.Max(hp, character.hpCurrent));
        characters.RemoveAll(character => character.hpCurrent != highest);
        return characters.Count == 0 ? null : Util.Draw(characters);
    }

    /// <summary>Kills a character of <paramref name="board"/> past every protection against damage.</summary>
    private static void StrikeDead(GameDataDto data, BoardDto board, BoardDto board2, CharData character)
    {
        character.damageCurrent += character.hpCurrent;
        character.hpCurrent = 0;
        AuraDeathFunctions.onDeath(data, board, board2, character);
    }
}
