namespace Duskmoot.Rules;

// Finding the copies that merge into a golden character.
public sealed partial class GameManager
{
    /// <summary>How many copies of a character merge: 2 or 3.</summary>
    public int TripleCount(CharData character) => PairMerges(data.Card(character)) ? 2 : 3;

    /// <summary>The owned copies that could merge with a character, highest place first.</summary>
    public List<CharData> getTripleCandidates(CharData character)
    {
        var places = board.characters.SortedKeys();
        var candidates = new List<CharData>();
        for (int i = places.Count - 1; i >= 0 && places[i] > 0; i--)
        {
            var standing = board.characters[places[i]];
            AddIfCopy(standing);
            foreach (var (_, familiar) in standing.familiars)
                AddIfCopy(familiar);
        }
        return candidates;

        void AddIfCopy(CharData other)
        {
            if (!other.upgraded && (other.name == character.name || TripleMerge.IsLaterForm(other, of: character)))
                candidates.Add(other);
        }
    }

    /// <summary>
    /// Merges copies into a character if there are enough; <paramref name="onBoard"/> is false for one still being
    /// bought.
    /// </summary>
    public void TripleCheck(CharData character, bool onBoard = true)
    {
        if (character.upgraded || character.upgradedCurrent)
            return;
        using var scope = Enter();
        foreach (var (place, standing) in board.characters)
        {
            if (place > 0)
                standing.positionCurrent = place;
        }

        int count = TripleCount(character);
        int needed = onBoard ? count : count - 1;
        var candidates = getTripleCandidates(character);
        if (candidates.Count < needed)
            return;
        RulesLog.Info($"Tripling onBoard={onBoard} char {Json.Write(character)} with {Json.Write(candidates)}");
        new TripleMerge(this, character).Run(candidates[^needed..], count);
    }

    /// <summary>Checks every character from place 1 up, so that the lowest copy absorbs the others.</summary>
    public void TripleCheckAll(BoardDto board)
    {
        foreach (int place in board.characters.SortedKeys())
        {
            if (place > 0 && board.characters.Get(place) is { } character)
                TripleCheck(character);
        }
    }

    private bool PairMerges(CharacterBase card) =>
        (board.HasTreasure("sky castle") && TripleMerge.CountsAsRoyal(board, card))
        || card.name == "nian"
        || board.HasHero("king midas")
        || WaddleMergesPair(card)
        || FreyjaMergesPair(card);

    private bool WaddleMergesPair(CharacterBase card) =>
        board.HasHero("wonder waddle")
        && card.race.Contains("animal")
        && data.heroes["wonder waddle"].stat1 >= card.level;

    private bool FreyjaMergesPair(CharacterBase card) =>
        board.HasHero("freyja")
        && board.heroSpecific[TripleMerge.FreyjaKey(card)] is > 0 and int triples
        && triples <= HeroFunctions.getHeroMult(data, board) * data.heroes["freyja"].stat1;
}
