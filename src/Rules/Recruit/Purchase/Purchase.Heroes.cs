/*
 * Advances two hero counters while a purchase resolves, one marking the bought character and the
 * other strengthening the board, both before the triple check and only for the hero concerned.
 */
namespace Duskmoot.Rules;

// The heroes that answer to a purchase.
internal sealed partial class Purchase
{
    private void MarkForFates()
    {
        // Once the counter has reached stat2, further purchases stay unmarked.
        if (!board.HasHero("fates") || board.heroSpecific["fates"] >= data.heroes["fates"].stat2)
            return;
        board.heroSpecific["fates"]++;
        board.heroSpecific["fatesHave"] = 1;
        bought.persist["fates"] = 1;
    }

    private void RallyForJoan()
    {
        if (!board.HasHero("joan of arc"))
            return;
        var joan = data.heroes["joan of arc"];
        if (++board.heroSpecific["joan of arc"] >= joan.stat3)
        {
            board.heroSpecific["joan of arc"] -= joan.stat3;
            StrengthenSameLevel(joan);
        }
        View?.Hero.SetCounters();
    }

    private void StrengthenSameLevel(HeroBase joan)
    {
        // The purchase is not on the board yet, so it cannot be drawn as its own peer.
        var peers = board.characters.SortedValues().FindAll(character => data.Card(character).level == card.level);
        // With stat2 at 1 on a level 5 board the gain is 3, so a drawn peer gets 3 health and 4
        // attack before heroMult.
        int gain = joan.stat2 * (board.level - 2);
        int heroMult = HeroFunctions.getHeroMult(data, board);
        for (int pick = 0; pick < joan.stat1 && peers.Count > 0; pick++)
        {
            var peer = Util.DrawAndRemove(peers);
            peer.hp += gain * heroMult;
            peer.attack += (gain + 1) * heroMult;
            AddVisual(Visuals?.Delay(0.2f + 0.15f * pick, Visuals.VisualBuffFromHero([peer], board.Clone())));
        }
    }
}
