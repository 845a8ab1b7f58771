/*
 * Changes the hero's health, gold, mana, experience and attack, or offers other heroes.
 * ChooseEffect picks one of these methods by the spell's name and TakeEffect invokes it. Gains and
 * costs taken from the card are multiplied by `repeat`, while DoubleGold and DreamOfHeroes act
 * once whatever it is. What must be settled later is left on the board, either in `heroSpecific`
 * or through KeepForBrawl.
 */
namespace Duskmoot.Rules;

// Spells on the hero: health, gold, experience, attack, and the choice of another hero.
internal sealed partial class UntargetedCast
{
    private void HealAtRisingPrice()
    {
        RaisePrice(card.stat2 * repeat);
        Heal(card.stat1 * repeat);
        PlaySound();
    }

    private void HealAndRefund()
    {
        PlaySound("gold");
        Heal(card.stat1 * repeat);
        board.gold += card.stat2 * repeat;
        // Given back once, however high the repeat, unlike the health and gold above.
        board.mana += spell.mana;
    }

    private void TradeHealthForGold()
    {
        int before = board.hp;
        board.hp -= card.stat1 * repeat;
        // The trade cannot bring a living hero below 1: 3 health less 5 leaves 1. A hero already
        // at 0 or less is not lifted.
        if (board.hp <= 0 && before >= 1)
            board.hp = 1;
        // Called after the floor is applied, so that it sees the health really left.
        HeroFunctions.onHealthChange(data, board, before);
        board.gold += card.stat2 * repeat;
        PlaySound("gold");
        // Adds the net change, which is negative for a loss: falling from 10 to 7 adds -3.
        board.heroSpecific["heal"] += board.hp - before;
    }

    private void Revive()
    {
        board.survived -= card.stat1 * repeat;
        RaisePrice(card.stat2 * repeat);
        PlaySound();
    }

    private void HealAndGainExperience()
    {
        PlaySound();
        Heal(card.stat1 * repeat);
        inst.gainXp(board, card.stat2 * repeat);
    }

    private void WishUponAStar()
    {
        HealAndGainExperience();
        KeepForBrawl();
    }

    /// <summary>The experience comes now; what it costs is settled after the brawl.</summary>
    private void WagerExperience()
    {
        inst.gainXp(board, card.stat1 * repeat);
        KeepForBrawl();
        PlaySound();
    }

    private void TradeExperienceForGold()
    {
        // Experience is taken through gainXp with a negative amount.
        inst.gainXp(board, -card.stat1 * repeat);
        board.gold += card.stat2 * repeat;
        PlaySound();
    }

    /// <summary>The experience is taken back after <c>stat2</c> rolls.</summary>
    private void BorrowExperience()
    {
        inst.gainXp(board, card.stat1 * repeat);
        // The debt adds up while the countdown starts again: two casts of 3 owe 6, due `stat2`
        // rolls after the second.
        board.heroSpecific["xp-roll-xp"] += card.stat1 * repeat;
        board.heroSpecific["xp-roll"] = card.stat2;
        PlaySound();
        if (!board.HasHero("cassandra"))
            return;
        // A set with a single treasure, so the curse is the only choice.
        board.treasureChoices.Add([new TreasureData("cassandras curse", data.lobby.round)]);
        View?.Treasures.ShowChoices();
    }

    private void RaiseHeroAttack()
    {
        board.heroSpecific["attack"] += card.stat1 * repeat;
        PlaySound();
        ShopFunctions.mycroftIncrease(data, board, repeat);
    }

    private void DoubleGold()
    {
        PlaySound();
        board.gold *= 2;
    }

    /// <summary>A client draws only to keep its seed in step, and gets the choices with the server's board.</summary>
    private void DreamOfHeroes()
    {
        PlaySound();
        // An option is never smaller than the present set of heroes. With a `hero_count` of 1, two
        // heroes held and 3 choices, each option has 2 and 6 are drawn.
        int heroesPerOption = Math.Max(data.lobbyData.hero_count, Math.Max(board.HeroKeys().Length, 1));
        int heroCount = heroesPerOption * data.lobbyData.hero_choices;
        var forbidden = HeroesOutOfDreams(heroesPerOption);
        var drawn = Util.getSeededPickArray(data.weighted.heroes, heroCount, forbiddenNames: forbidden);
        // Each option is stored as one string of names joined by commas. If too few heroes are
        // left, the last option is shorter.
        if (inst.IsServerSeat && drawn.Count > 0)
            board.heroes.Add([.. drawn.Chunk(heroesPerOption).Select(option => string.Join(',', option))]);
        inst.Outlets.Actions?.HeroChoicesDrawn();
    }

    private List<string> HeroesOutOfDreams(int heroesPerOption)
    {
        // Leaves out the heroes listed as held before, those held now and those of the opponents.
        List<string> forbidden = [.. board.other.heroesWasList, .. board.HeroKeys()];
        foreach (var (_, opponent) in inst.BoardOpponents)
            forbidden.AddRange(opponent.HeroKeys());
        // The "meta mimic" is barred only when it would stand alone in its option.
        if (heroesPerOption == 1)
            forbidden.Add("meta mimic");
        return forbidden;
    }
}
