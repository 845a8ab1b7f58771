/*
 * Decides whether a character's entrance fires in a given pass, then hands the items to
 * ItemEntrances and the ability itself to Entrance. The opening pass and the one after the buffs
 * take different characters, split by tag in FiresInPass, while a summon or repeat takes any with
 * the entrance tag. Each call enters Chain first and does nothing if the link is cut.
 */
namespace Duskmoot.Rules;

/// <summary>What characters and their items do on entering a fight.</summary>
public static class EntranceFunctions
{
    /// <summary>
    /// Fires a character's items, then its ability. The pass is true at the start, false after the buffs, null for a
    /// summon or a repeat.
    /// </summary>
    public static void onEntrance(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        bool? summonOrBrawlInit,
        bool onlyMock = false,
        bool triggerItems = true
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        int entranceMult =
            board.custom["entranceMult"] + character.custom["entranceMult"] + character.persist["entranceMult"];
        // Items need no entrance tag on their owner. The pass after the buffs leaves them out, so
        // they do not fire a second time there.
        if (triggerItems && summonOrBrawlInit != false && character.itemsCurrent.Count > 0)
            new ItemEntrances(data, board, board2, character, entranceMult, onlyMock).Fire();
        if (!FiresInPass(character, summonOrBrawlInit))
            return;

        // Set before firing, so a later opening pass skips this character; a summon or repeat
        // ignores the mark.
        character.custom["entranceTriggered"] = 1;
        if (onlyMock && character.positionCurrent <= 0 && !IsPreviewedInShop(character))
            return;

        if (!onlyMock)
            AddVisual(Visuals?.VisualAbility(character.CloneStatsFull(), board.uid));
        new Entrance(data, board, board2, character, entranceMult, summonOrBrawlInit, onlyMock).Fire();
        if (!onlyMock)
            Transcript?.Add(board, "entranceAfter", character);
    }

    private static bool FiresInPass(CharData character, bool? summonOrBrawlInit) =>
        character.HasTag("entrance")
        && summonOrBrawlInit switch
        {
            true => !character.HasTag("entrance opp") && !character.custom.ContainsKey("entranceTriggered"),
            false => character.HasTag("entrance opp"),
            null => true,
        };

    // csharpier-ignore
    private static bool IsPreviewedInShop(CharData character) =>
        character.name is "artifact seller" or "blackbeard" or "dwarfi" or "yuk" or "howling husky" or "hellhound"
            or "angel warrior" or "shoulder faeries";
}
