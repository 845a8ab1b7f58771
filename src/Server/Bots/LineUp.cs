namespace Duskmoot.Server;

/// <summary>
/// Fields a bot's best characters: those that must live in the back, those that should hit or die first in front. A
/// bot above the standard also rehearses a few other orders against what it last saw of its opponent.
/// </summary>
internal sealed class LineUp(BotMind mind)
{
    private const int MostAlternatives = 6;
    private const int FightsPerOrder = 3;

    private static readonly string[] BackRowTags = ["support", "aura", "death"];
    private static readonly string[] FrontRowTags = ["last breath", "slay", "attack", "damage"];

    private int Front => mind.Data.lobbyData.chars_front;

    public void Arrange()
    {
        var fighters = new Appraisal(mind.Seat).Ranked.Take(mind.Data.boardSize).ToList();
        if (mind.Turn.Random.NextDouble() < mind.Skill + 0.2)
            fighters = [.. fighters.OrderBy(BelongsInBack).ThenByDescending(character => character.attackCurrent)];
        Field(mind.Seat, [.. fighters.Select(character => character.positionCurrent)]);
        // With too few to fill the front row, the last one would be left standing in it.
        if (fighters is [_, .., var last] && fighters.Count <= Front && BelongsInBack(last) > 0)
            mind.Seat.ActionMoveCharacter(last.positionCurrent, Front + 1);

        int alternatives = (int)(MostAlternatives * (mind.Skill - 1));
        if (alternatives > 0 && mind.Turn.PeekAtOpponent() is { } opponent)
            Improve(opponent, alternatives);
    }

    private static int BelongsInBack(CharData character) =>
        (character.HasTag("support") ? 2 : 0)
        + (character.keywords.Contains("ranged") ? 1 : 0)
        + (BackRowTags.Any(character.HasTag) && !character.HasTag("aura self") ? 1 : 0)
        - (FrontRowTags.Any(character.HasTag) ? 1 : 0);

    /// <param name="places">Where those stand now who are to take the first place, the second, and so on.</param>
    private static void Field(GameManager seat, int[] places)
    {
        for (int index = 0; index < places.Length; index++)
        {
            var (from, to) = (places[index], index + 1);
            if (seat.ActionMoveCharacter(from, to).Accepted)
                places.AsSpan().Replace(to, from);
        }
    }

    private void Improve(BoardDto opponent, int alternatives)
    {
        var random = mind.Turn.Random;
        int[] seeds = [.. Enumerable.Range(0, FightsPerOrder).Select(_ => random.NextSeed())];
        int best = seeds.Sum(seed => Rehearse(opponent, seed, swap: null));
        for (; alternatives > 0; alternatives--)
        {
            var swap = new ActionMove(random.Next(mind.Data.boardSize) + 1, random.Next(mind.Data.boardSize) + 1);
            int lead = seeds.Sum(seed => Rehearse(opponent, seed, swap));
            if (lead > best && mind.Seat.Apply(swap).Accepted)
                best = lead;
        }
    }

    /// <returns>How many more characters are left standing on the bot's side.</returns>
    private int Rehearse(BoardDto opponent, int seed, ActionMove? swap)
    {
        var (seat, enemy) = (mind.Imagine(), Json.Copy(opponent));
        seat.Apply(swap);
        enemy.brawlSeed = seed;
        int round = mind.Data.lobby.round;
        var request = new BrawlRequestDto { round = round + 1, boards = { [seat.board.opponent] = enemy } };
        BrawlSimulation.Prepare(seat, request)?.Fight();
        mind.Data.lobby.round = round; // the game data is the whole match's
        return seat.board.characters.Count - enemy.characters.Count;
    }
}
