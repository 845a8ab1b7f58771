/*
 * Adds sunlight to places during a fight and sets off what it does to the character there.
 * `sunlightSetTemp` measures how much the light of the place really rose, gives that as hit
 * points, and calls `sunlightActivate` if the place was dark before. That runs a sunbathing
 * ability by name and marks the character in `custom`, so it runs once. An ability can light
 * further places or transform its owner, which leads back into the same code; the mark and the
 * checks in `TakeSunlitForm` keep that from going on endlessly.
 */
namespace Duskmoot.Rules;

// Sunlight during a fight.
public static partial class AuraDeathFunctions
{
    /// <summary>Adds sunlight to a place for this fight and gives it to whoever stands there.</summary>
    public static void sunlightSetTemp(GameDataDto data, BoardDto board, BoardDto? board2, int position, int sunlight)
    {
        // Measured before and after, because a percentage on the place can make the rise larger
        // than the amount added. With 2 stored and 50 percent the strength is 3; adding 2 makes it
        // 6, so the rise is 3.
        int before = sunlightStrength(board, position);
        board.custom["sun-" + position] += sunlight;
        int rise = sunlightStrength(board, position) - before;

        if (board.characters.Get(position) is { } character)
        {
            bool newlyLit = before == 0 && rise > 0;
            // The character's own percentage comes on top: a rise of 3 with `sunPerc` 50 gives 3 +
            // 3 * 50 / 100 = 4 hit points, while "sunlight" below records the 3.
            int hp = rise + rise * character.custom["sunPerc"] / 100;
            // Given when the place goes from dark to lit, so further sunlight on the same place
            // does not repeat it.
            int attack = newlyLit ? board.custom["ygg-attack"] : 0;
            character.custom["sunlight"] += rise;
            BrawlFunctions.onAddStats(data, board, board2, character, hp, attack, animation: true, sunlight: true);
            // Comes after the stats, so an ability that transforms the character or reads its
            // stats finds the sunlight already counted.
            if (newlyLit)
                sunlightActivate(data, board, board2, character);
        }
        AddVisual(Visuals?.SpaceColorUpdate(board.Clone()));
    }

    /// <summary>Fires a character's sunbathing ability, once a fight.</summary>
    public static void sunlightActivate(GameDataDto data, BoardDto board, BoardDto? board2, CharData character)
    {
        if (!character.HasTag("sunbathing") || !character.custom.TryAdd("sunactivate", 1))
            return;

        switch (character.name)
        {
            // Has nothing to do, but needs its case so that it does not reach the error below.
            case "sunbathing":
                break;
            case "twig":
                TakeSunlitForm(data, board, board2, character, "twig light");
                break;
            case "shadowlord":
                TakeSunlitForm(data, board, board2, character, "sunlord");
                break;
            case "naive emperor":
                SunbatheNaiveEmperor(data, board, character);
                break;
            case "sunflower":
                // Lighting a place can set off the character there in turn, even another
                // sunflower. Each fires once, so the chain comes to an end.
                foreach (int position in BrawlFunctions.getPositionsBehind(data, character.PosCurrent()))
                    sunlightSetTemp(data, board, board2, position, character.UpValue() * data.Card(character).stat2);
                break;
            case "yuk":
                SunbatheYuk(data, board, board2, character);
                break;
            default:
                RulesLog.Error("No sunbathing branch for " + character.name);
                break;
        }
    }

    private static void TakeSunlitForm(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        string form
    )
    {
        // Without the other card it would stay itself, and setting it up anew would light it again for ever.
        if (character.custom.ContainsKey("entranceTriggered") || !data.characters.ContainsKey(form))
            return;

        // Keeps the name from before the first transformation; a later one finds the mark and
        // leaves that name alone.
        if (character.persist["mixa-c"] == 0)
        {
            character.mixaName = character.name;
            character.persist["mixa-c"] = 1;
        }
        BrawlFunctions.transform(data, board, character, form, whimsyCount: InBrawl ? 1 : 0);
        if (InBrawl)
            AddVisual(Visuals?.VisualTransform(board.uid, character.CloneStatsFull()));
        // A new form without hit points is neither set up nor given its entrance.
        if (character.hpCurrent < 1)
            return;

        // The order matters: the character is set up in its new form first, and then makes its
        // entrance with that form's stats. Outside a brawl the entrance is just mocked.
        BrawlFunctions.onCharInit(
            data,
            board,
            board2,
            character,
            character.positionCurrent,
            brawlInit: false,
            animation: true,
            onlyMock: false
        );
        EntranceFunctions.onEntrance(data, board, board2, character, summonOrBrawlInit: true, onlyMock: !InBrawl);
    }

    private static void SunbatheNaiveEmperor(GameDataDto data, BoardDto board, CharData emperor)
    {
        // Shields are given inside and outside a brawl; the quest below moves on in a brawl alone.
        // A neighbour that already has a shield is passed over, so the keyword is not added twice.
        foreach (int position in BrawlFunctions.getAdjacentPositions(data, emperor.PosCurrent()))
        {
            if (
                board.characters.Get(position) is { } neighbour
                && neighbour.HasTag("quest")
                && !neighbour.keywordsCurrent.Contains("shield")
            )
            {
                neighbour.keywordsCurrent += " shield";
                AddVisual(Visuals?.VisualDamage(board.uid, neighbour.CloneStatsFull()));
            }
        }
        if (!InBrawl || emperor.questComplete)
            return;

        // `stat1` is the number of steps the quest needs, and one sunbath is one step.
        if (BrawlFunctions.AdvanceQuest(board, emperor, 1) >= data.Card(emperor).stat1)
            BrawlFunctions.questComplete(data, board, emperor);
    }

    private static void SunbatheYuk(GameDataDto data, BoardDto board, BoardDto? board2, CharData yuk)
    {
        if (!InBrawl || board.goldBefore != 0)
            return;
        // Takes the first adjacent place and accepts it if it lies before yuk's own. At place 3
        // with neighbours 2 and 4 it takes 2; with no neighbour, or a first one further on,
        // nothing is cast. This relies on the lower place coming first in the list.
        if (
            BrawlFunctions.getAdjacentPositions(data, yuk.PosCurrent()) is not [int left, ..]
            || left > yuk.PosCurrent()
        )
            return;

        var spell = new SpellData { name = "buff temp3" };
        // An upgrade repeats the spell on the same neighbour and does not widen its reach.
        SpellFunctions.spell_cast(
            data,
            board,
            new ActionSpellDto(0, left),
            spell,
            repeat: yuk.UpValue(),
            prism: true,
            board2: board2
        );
    }
}
