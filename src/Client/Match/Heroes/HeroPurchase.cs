/*
 * Sells a panel's missing heroes in one go, for books or crystals. Offer picks the unowned ones
 * and ShowPrice puts their sum on the button; a click goes through Buy, which checks the balance,
 * to BuyAll, which sends one request per hero. The list cosmeticsUnowned ties these together:
 * AfterBuy takes bought heroes out of it, and cost is summed from it afresh.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>The button that buys those of a panel's heroes that the player does not own yet.</summary>
internal sealed class HeroPurchase : Node
{
    private readonly ButtonCrystalOrBooks buyButton = new();
    private List<Cosmetic> cosmeticsUnowned = [];
    private bool buying;

    public HeroPurchase()
    {
        Active = false;
        Add(buyButton);
    }

    /// <summary>In books.</summary>
    public int cost => cosmeticsUnowned.Sum(cosmetic => cosmetic.cost);

    /// <summary>
    /// Heroes with no catalogue entry or with a uid already set drop out. With no catalogue at all
    /// the list is empty, cost is 0 and the node hides.
    /// </summary>
    public void Offer(IEnumerable<string> heroes, bool showButton)
    {
        var catalogue = Data.Cosmetics?.GetValueOrDefault("hero");
        cosmeticsUnowned =
        [
            .. heroes
                .Select(hero => catalogue?.GetValueOrDefault(hero))
                .OfType<Cosmetic>()
                .Where(hero => hero.uid is null),
        ];
        ShowPrice(showButton);
    }

    public void FreeChoice() => (cosmeticsUnowned, Active) = ([], false);

    private void ShowPrice(bool showButton)
    {
        Active = showButton && cost > 0;
        buyButton.Init(cost, () => Buy(withBooks: false), () => Buy(withBooks: true));
    }

    private void Buy(bool withBooks)
    {
        if (buying || Data.Get.UserInfoDto is not { } account)
            return;
        if (withBooks ? cost <= account.books : cost * Data.BooksToCrystalFactor <= account.crystals)
            Run(BuyAll(account, withBooks));
    }

    private IEnumerator BuyAll(UserInfoDto account, bool withBooks)
    {
        // Makes Buy ignore clicks while requests are running; the finally block clears it even if
        // a step throws.
        buying = true;
        try
        {
            var seconds = MatchScreen.Inst is null ? 1.5f : 1.8f;
            // Loops over a copy, because AfterBuy removes from the list between steps. With heroes
            // at 100 and 150 books, cost falls from 250 to 150 after the first.
            foreach (var hero in cosmeticsUnowned.ToList())
                yield return Util.BuyRequest(
                    hero.id,
                    withBooks,
                    text => Util.Message(text, seconds),
                    () => AfterBuy(account, hero, withBooks)
                );
        }
        finally
        {
            buying = false;
        }
        if (cosmeticsUnowned.Count == 0 && Parent is { } panel)
        {
            MatchEffects.particleBuy.PlayOn(panel);
            AudioManager.Sfx("buy-start");
            AudioManager.Sfx("buy-kaChing", 1);
        }
        // Heroes for which AfterBuy did not run are still listed, so the button returns with their
        // price.
        ShowPrice(showButton: true);
    }

    private void AfterBuy(UserInfoDto account, Cosmetic hero, bool withBooks)
    {
        if (withBooks)
            account.books -= hero.cost;
        else
            account.crystals -= hero.cost * Data.BooksToCrystalFactor;
        // A set uid counts as owned, so the next Offer leaves this hero out.
        hero.uid = account.id;
        cosmeticsUnowned.Remove(hero);
        foreach (var bar in Stage.Scene?.Descendants<TopBar>() ?? [])
            bar.ResourcesUpdate();
    }
}
