/*
 * Adds moonlight to places during a fight and sets off what it does to the character there.
 * `moonlightSetTemp` raises the light of the place, gives the same amount as attack, and calls
 * `moonlightActivate` when the place was dark before. That runs a moonbathing ability by name and
 * marks the character in `custom`, so it does not run again. Characters tagged "moonchange" react
 * to each addition instead, through `FollowMoonlight`.
 */
namespace Duskmoot.Rules;

// Moonlight during a fight.
public static partial class AuraDeathFunctions
{
    /// <summary>Adds moonlight to a place for this fight and gives it to whoever stands there.</summary>
    public static void moonlightSetTemp(GameDataDto data, BoardDto board, BoardDto? board2, int position, int moonlight)
    {
        // Has to be worked out before the light is added, since afterwards the strength would
        // include it.
        bool newlyLit = moonlight > 0 && moonlightStrength(board, position) == 0;
        board.custom["moon-" + position] += moonlight;

        if (board.characters.Get(position) is { } character)
        {
            // Moonlight gives attack and no hit points, in the amount added now, not the total of
            // the place.
            BrawlFunctions.onAddStats(data, board, board2, character, 0, moonlight, animation: true);
            character.custom["moonlight"] += moonlight;
            if (newlyLit)
                moonlightActivate(data, board, board2, character);
            if (character.HasTag("moonchange"))
                FollowMoonlight(data, board, character, moonlight);
        }
        AddVisual(Visuals?.SpaceColorUpdate(board.Clone()));
    }

    /// <summary>Fires a character's moonbathing ability, once a fight.</summary>
    public static void moonlightActivate(GameDataDto data, BoardDto board, BoardDto? board2, CharData character)
    {
        // `TryAdd` tests and sets the mark in one step. The tag comes first, so a character
        // without the ability is not marked.
        if (!character.HasTag("moonbathing") || !character.custom.TryAdd("moonactivate", 1))
            return;

        switch (character.name)
        {
            case "odette":
                MoonbatheOdette(data, board, board2, character);
                break;
            // The two cases share one branch: the high demon must stand in the front row, and the
            // fox must not have stealth yet. The mark is already set when a guard fails, so the
            // ability is not tried again.
            case "high demon" when character.PosCurrent() <= data.lobbyData.chars_front:
            case "fox" when !character.keywordsCurrent.Contains("stealth"):
                HideInMoonlight(board, character);
                break;
            case "hermes" when InBrawl:
                ShopFunctions.spellAddToShop(data, board, 1, costReduction: false, "hermes magic beans");
                break;
            case "howling husky":
                EntranceFunctions.onEntrance(
                    data,
                    board,
                    board2,
                    character,
                    summonOrBrawlInit: null,
                    triggerItems: false
                );
                break;
        }
    }

    private static void FollowMoonlight(GameDataDto data, BoardDto board, CharData character, int moonlight)
    {
        // Another character given the "moonchange" tag needs its own branch here; until then its
        // light is logged as an error and has no further effect.
        if (character.name != "triton")
        {
            RulesLog.Error($"moonchange char {character.name} no switch case");
            return;
        }
        int mult = character.UpValue() * BrawlFunctions.getAuraMult(data, board, character);
        // `stat2` is a percentage: 3 moonlight with a multiplier of 2 and `stat2` 50 adds 3.
        // Division drops fractions on each addition separately.
        board.custom["triton"] += moonlight * mult * data.Card(character).stat2 / 100;
    }

    private static void MoonbatheOdette(GameDataDto data, BoardDto board, BoardDto? board2, CharData odette)
    {
        var card = data.Card(odette);
        int times = odette.UpValue() * board.heroSpecific["whimsy"];
        BrawlFunctions.onAddStats(data, board, board2, odette, times * card.stat3, times * card.stat4, animation: true);
    }

    private static void HideInMoonlight(BoardDto board, CharData character)
    {
        character.keywordsCurrent += " stealth";
        // The keyword is given in either case, but the hero's tally counts just what happens in a
        // brawl.
        if (InBrawl)
            board.heroSpecific["stealth"] += 1;
        AddVisual(Visuals?.VisualDamage(board.uid, character.CloneStatsFull()));
    }
}
