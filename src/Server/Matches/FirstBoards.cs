namespace Duskmoot.Server;

/// <summary>Deals the boards of round 0: standing, hero options and the first shop's seed.</summary>
internal sealed class FirstBoards(GameDataDto data, Random random)
{
    // It only copies the heroes beside it.
    private const string HeroThatNeedsCompany = "meta mimic";

    private readonly List<string> undealt = [];
    private List<string>? optionsForAll;

    private LobbyDataDto Rules => data.lobbyData;

    private int HeroesPerOption => Math.Max(Rules.hero_count, 1);

    public BoardDto Deal(Entrant entrant)
    {
        // A board is a look with more to it.
        var board = Json.Read<BoardDto>(Json.Write(entrant.Look));
        board.uid = entrant.Look.id;
        board.bot = entrant.BotDifficulty is not null;
        board.lobbyDataId = Rules.id;
        board.hp = Rules.hp_base;
        board.level = Rules.level_start;
        board.shopSeed = random.NextSeed();
        board.heroes = [Rules.heroes_same > 0 ? [.. optionsForAll ??= DealOptions()] : DealOptions()];
        return board;
    }

    private List<string> DealOptions() =>
        [.. Enumerable.Range(0, Math.Max(Rules.hero_choices, 1)).Select(_ => DealOption()).Distinct()];

    private string DealOption() =>
        string.Join(',', Enumerable.Range(0, HeroesPerOption).Select(_ => DealHero()).Distinct());

    // No hero is offered twice in a lobby until all have been.
    private string DealHero()
    {
        if (undealt.Count == 0)
            undealt.AddRange(data.weighted.heroes.Where(key => HeroesPerOption > 1 || key != HeroThatNeedsCompany));
        string hero = undealt[random.Next(undealt.Count)];
        undealt.RemoveAll(key => key == hero);
        return hero;
    }
}
