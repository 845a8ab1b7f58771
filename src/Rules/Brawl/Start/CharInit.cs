namespace Duskmoot.Rules;

// Rebuilding a character's fight values.
public static partial class BrawlFunctions
{
    /// <summary>
    /// Rebuilds the fight values of a character and its familiars from the permanent ones. Without
    /// <paramref name="brawlInit"/> it joins a fight under way, and takes its light and the board's auras at once.
    /// </summary>
    public static void onCharInit(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData c,
        int position,
        bool brawlInit,
        bool animation,
        bool onlyMock
    )
    {
        var init = new CharInit(data, board, board2, c, brawlInit);
        init.ResetFightValues(position);
        init.ResetCounters();
        if (!onlyMock)
            init.ImitateNeighbour();

        int up = c.UpValueCurrent(); // before the golden king, who does not double the last stand
        init.KeepFlying();
        init.TakeLight();
        init.ServeGoldenKing();
        init.TakeSeat(position);
        init.ArmAbilities();
        init.WearItems();
        applyBuffs(data, board, board2, c, brawlInit, animation);
        init.MakeLastStand(up);
        init.ReportToBoard();

        c.familiarsCurrent = new();
        foreach (var (slot, familiar) in c.familiars)
        {
            familiar.familiarOf = c;
            c.familiarsCurrent[slot] = familiar;
            onCharInit(data, board, board2, familiar, position, brawlInit, animation, onlyMock);
        }
    }

    /// <summary>Records the stats with which a character, and all it has eaten, enters the fight.</summary>
    public static void SetStartingStats(CharData c)
    {
        c.custom["hpStart"] = c.hpCurrent;
        c.custom["attackStart"] = c.attackCurrent;
        c.custom["hpTempStart"] = c.hpTemp;
        c.custom["attackTempStart"] = c.attackTemp;
        foreach (var meal in c.eaten)
        {
            meal.hpCurrent = meal.GetHpPermanent();
            meal.attackCurrent = meal.GetAttackPermanent();
            SetStartingStats(meal);
        }
    }
}

/// <summary>The steps of <see cref="BrawlFunctions.onCharInit"/> for one character.</summary>
internal readonly partial struct CharInit(
    GameDataDto data,
    BoardDto board,
    BoardDto? board2,
    CharData c,
    bool brawlInit
)
{
    // Looked up each time, as a parrot or sunlight may change the name on the way.
    private CharacterBase Card => data.Card(c);

    public void ResetFightValues(int position)
    {
        c.hpCurrent = c.GetHpPermanent() + c.custom["handBuffHp"];
        c.attackCurrent = c.GetAttackPermanent() + c.custom["handBuffAttack"];
        c.positionCurrent = position;
        c.upgradedCurrent = c.upgraded;
        c.alignmentCurrent = BrawlFunctions.getAlignmentCurrent(data, board, c);
        c.damageCurrent = c.hpTempCurrent = c.attackTempCurrent = 0;
        c.slayAbilityCurrent = 0;
        c.slayMultCurrent = 1;
        c.keywordsCurrent = c.keywords;
        c.raceCurrent = BrawlFunctions.getRaceCurrent(data, board, c);

        if (c.persist.ContainsKey("ambrosia"))
        {
            c.upgradedCurrent = true;
            c.hpCurrent += Card.hp;
            c.attackCurrent += Card.attack;
        }
    }

    public void ResetCounters()
    {
        var (hpStart, attackStart) = (c.custom["hpStart"], c.custom["attackStart"]);
        c.custom.Clear();
        c.boostReceivedFrom.Clear();
        c.custom["boostMult"] = c.custom["boostRecMult"] = 0;
        c.custom["hpStart"] = hpStart;
        c.custom["attackStart"] = attackStart;
        if (brawlInit && c.PosCurrent() <= data.boardSize)
            c.custom["startOnBoard"] = 1;
    }

    /// <summary>A parrot takes the name, and so the abilities, of the character before it in its row.</summary>
    public void ImitateNeighbour()
    {
        if (c.name != "parrot" || c.positionCurrent == data.lobbyData.chars_front + 1)
            return;
        if (board.characters.Get(c.positionCurrent - 1) is not { } neighbour)
            return;

        c.persist["parrot"] = 1;
        c.name = neighbour.name;
    }

    // Always in English: copies inherit these keywords, and from there they reach the hash.
    public void KeepFlying()
    {
        if (c.persist.TryGetValue("keyword:flying", out int fights))
            c.keywordsCurrent += $" flying ({fights} {(fights > 1 ? "fights" : "fight")})";
    }

    public void TakeLight()
    {
        int sunlight = c.custom["sunlight"] = AuraDeathFunctions.sunlightStrength(board, c.positionCurrent);
        if (sunlight >= 1)
        {
            c.hpCurrent += sunlight;
            c.attackCurrent += board.custom["ygg-attack"];
            if (!brawlInit)
                AuraDeathFunctions.sunlightActivate(data, board, board2, c);
        }

        int moonlight = c.custom["moonlight"] = AuraDeathFunctions.moonlightStrength(board, c.positionCurrent);
        if (moonlight >= 1)
        {
            c.attackCurrent += moonlight;
            if (!brawlInit)
                AuraDeathFunctions.moonlightActivate(data, board, board2, c);
        }
    }

    public void ServeGoldenKing()
    {
        if (!InBrawlRunning || !brawlInit || c.upgradedCurrent || board.custom["golden king"] != 1)
            return;

        c.upgradedCurrent = true;
        BrawlFunctions.onAddStats(data, board, board2, c, Card.hp, Card.attack, brawlInit: true, animation: true);
    }

    public void TakeSeat(int position)
    {
        if (board.custom["seat-pos"] != position)
            return;

        c.custom["boost-count"] += board.custom["seat-count"];
        c.custom["boost-hp"] += board.custom["seat-hp"];
        c.custom["boost-attack"] += board.custom["seat-attack"];
    }

    public void ArmAbilities()
    {
        if (c.HasTag("slay"))
            c.slayAbilityCurrent = 1;
        if (board.hp >= 1 && c.HasTag("pos"))
            c.persist["posActive"] = BrawlFunctions.walkActive(data, board, c, Card.stat3, c.PosCurrent()) ? 1 : 0;
    }

    /// <summary>The gingerbread knight grows when its hero is low on health.</summary>
    public void MakeLastStand(int up)
    {
        if (c.name != "gingerbread knight" || board.hp > Card.stat1)
            return;

        int bonus = Card.stat2 * up * BrawlFunctions.getAuraMult(data, board, c);
        c.hpCurrent += bonus;
        c.attackCurrent += bonus;
    }

    /// <summary>Updates the board's records of its strongest and its stealthy characters.</summary>
    public void ReportToBoard()
    {
        board.custom.Ensure("goodHighest");
        board.custom.Ensure("evilHighest");
        if (c.name != "shoulder faeries" && data.IsOnBoard(c.positionCurrent))
        {
            bool isBoth = board.HasHero("beauty");
            if (isBoth || c.alignmentCurrent >= 1)
                board.custom.Max("goodHighest", c.hpCurrent);
            if (isBoth || c.alignmentCurrent < 0)
                board.custom.Max("evilHighest", c.attackCurrent);
        }

        if (InBrawlRunning && c.keywordsCurrent.Contains("stealth") && c.PosCurrent() <= data.boardSize)
            board.heroSpecific["stealth"]++;
    }
}
