/*
 * Handles the reactions of a board's cards to an animal that has just been summoned. WelcomeAnimal
 * is called from Resolve once the newcomer has its place and entrance, and it runs the reactions
 * in a fixed order: choirs grow, bearsteins multiply the newcomer, the summon is counted, cat
 * lords buff the rest, and cat familiars advance their counters. Allies finds the cards for these
 * steps by name.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// The cards that answer to a summoned animal.
internal sealed partial class Summon
{
    private void WelcomeAnimal()
    {
        // The choir itself grows here, by its own card's stats, not the newcomer.
        foreach (var choir in Allies("cat choir"))
            AddCardStats(data, board, board2, choir, data.Card(choir), choir.UpValueCurrent(), permanent: true);
        MultiplyByBearsteins();
        board.heroSpecific["catsSummoned"]++;
        RallyByCatLords();
        CountForCatFamiliars();
    }

    private void MultiplyByBearsteins()
    {
        // Read once, so that two bears add up rather than compound.
        var (hp, attack) = (summoned.hpCurrent, summoned.attackCurrent);
        foreach (var bear in Allies("bearstein"))
        {
            // With 3 hp and two bears of value 1, the newcomer gains 3 twice and ends at 9 hp;
            // reading its hp anew for the second bear would give 12.
            onAddStats(data, board, board2, summoned, bear.UpValueCurrent() * hp, bear.UpValueCurrent() * attack);
            AddVisual(Visuals?.VisualDamage(board.uid, summoned.CloneStatsFull()));
            ShowParticles(bear, RuleParticle.particleBearSummonerSelf, wait: 0);
            ShowParticles(summoned, RuleParticle.particleBearSummoner, wait: 0.6f);
        }
    }

    private void ShowParticles(CharData character, RuleParticle particle, float wait) =>
        AddVisual(Visuals?.VisualParticleTargetable(board.Clone(), character.CloneStatsFull(), particle, wait));

    private void RallyByCatLords()
    {
        var everyone = board.allChars();
        foreach (var lord in Allies("cat lord"))
        {
            int mult = lord.UpValue() * getAuraMult(data, board, lord);
            // A fresh list for this lord, so that removing him leaves the shared one whole. He
            // does not buff himself, but a second lord does.
            List<CharData> others = [.. everyone];
            others.Remove(lord);
            AddVisual(Visuals?.VisualBuffFromChar(lord.CloneStatsFull(), Snapshots.Of(others), board.Clone()));
            foreach (var ally in others)
                AddCardStats(data, board, board2, ally, data.Card(lord), mult, animation: false);
        }
    }

    private void CountForCatFamiliars()
    {
        foreach (var cat in Allies("cat familiar"))
        {
            var card = data.Card(cat);
            // The owner is tested first, so a cat without one does not count at all. With stat3 3,
            // the first two summons stop here and the third pays out.
            if (cat.familiarOf is not { } owner || ++cat.persist["counter"] < card.stat3)
                continue;
            // Subtracted rather than set to 0, so a surplus carries over to the next payout.
            cat.persist["counter"] -= card.stat3;
            // The reward goes to the owner, though card and value are the familiar's.
            AddCardStats(data, board, board2, owner, card, cat.UpValueCurrent(), permanent: true);
            AddVisual(Visuals?.VisualBuffFromChar(cat.CloneStatsFull(), Snapshots.Of(owner), board.Clone()));
        }
    }

    private List<CharData> Allies(string name) => Util.getCharsByName(board.characters, name);
}
