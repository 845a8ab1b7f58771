using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// The polywoggle, which a kill turns into a random card above the board's level.
internal sealed partial class Slay
{
    private const int HighestPolywoggleLevel = 7;

    private void Metamorphose()
    {
        string form = DrawForm(Math.Clamp(card.stat1 + board.levelBefore, 1, HighestPolywoggleLevel));
        board.heroSpecific["ach-chameleon"]++;
        // What it gained or lost in this fight outlives the rebuilding of its fight values.
        slayer.custom["handBuffHp"] += slayer.hpCurrent - slayer.GetHpPermanent();
        slayer.custom["handBuffAttack"] += slayer.attackCurrent - slayer.GetAttackPermanent();

        transform(data, board, slayer, form, whimsyCount: triggers);
        slayer.upgraded |= slayer.upgradedCurrent;
        slayer.persist.Remove("mixa-c");
        if (NameTables.CharacterHasTag(form, "quest"))
            board.questCharsPickedNames.Add(form);

        if (slayer.hpCurrent >= 1)
        {
            onCharInit(
                data,
                board,
                board2,
                slayer,
                slayer.PosCurrent(),
                brawlInit: false,
                animation: true,
                onlyMock: false
            );
            EntranceFunctions.onEntrance(data, board, board2, slayer, summonOrBrawlInit: true);
        }
        if (form == "polywoggle")
            board.heroSpecific["achset-velkorant"]++;
        AddVisual(Visuals?.VisualTransform(board.uid, slayer.CloneStatsFull()));
    }

    private string DrawForm(int level)
    {
        // Every trigger draws a form, and only the last one is taken.
        for (int passedOver = 1; passedOver < triggers; passedOver++)
            Util.getRandomOfLevel(data, "characters", level, level);
        return Util.getRandomOfLevel(data, "characters", level, level, WithheldCharacters(level));
    }
}
