/*
 * Performs the slay ability printed on the slayer's own card, chosen by its name. Resolve calls
 * TriggerSlayer after the lent abilities, so triggers may already hold their counts. A branch
 * either gathers stats, which Grow hands over later in one sum, or changes the board, the hand,
 * the shop or a quest at once. Branches scale by Power, by mult alone or by the triggers so far,
 * and the choice decides whether lent abilities strengthen them.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// The slayer's own ability.
internal sealed partial class Slay
{
    /// <summary>How many times most cards apply their numbers.</summary>
    private int Power => mult * slayer.UpValue();

    /// <summary>
    /// A card without the slay tag, or a moonslay card without moonlight, leaves triggers as the
    /// lent abilities set them, so the kill can still count.
    /// </summary>
    private void TriggerSlayer()
    {
        if (!slayer.HasTag("slay") || (slayer.HasTag("moonslay") && slayer.custom["moonlight"] < 1))
            return;

        // Raised before the switch because several branches read the total. For kitty cutpurse
        // with a mult of 1, an UpValue of 2 and two lent triggers, triggers is 3, Power is 2 and
        // the gold is 6.
        triggers += mult;
        switch (slayer.name)
        {
            case "tengu" or "fox" or "hermes" or "lancelot" or "vainpire":
                Gather(card, Power);
                break;
            case "kitty cutpurse":
                board.gold += Power * triggers;
                break;
            case "young parrot":
                TrainHand();
                break;
            case "siren":
                LureSlain();
                break;
            case "storm king":
                ShopFunctions.spellAddToShop(data, board, Power * card.stat3, costReduction: true);
                break;
            case "vendi":
                ImproveShopItems();
                break;
            case "jormungandr":
                // Passes the triggers and not Power, since FeedJormungandr applies UpValue itself.
                // These stats are added at once and bypass Gather.
                FeedJormungandr(slayer, triggers);
                break;
            case "croc":
                AdvanceCrocQuest();
                break;
            case "feasting dragon":
                FeedShop();
                break;
            case "ogre princess":
                StockFreeCharacters();
                break;
            case "jekyll":
                transform(data, board, slayer, "hyde", whimsyCount: 1);
                AddVisual(Visuals?.VisualTransform(board.uid, slayer.CloneStatsFull()));
                break;
            case "hyde":
                RoundUpHeroAttack();
                break;
            case "brave princess":
                AdvanceOwnQuest(triggers, goal: card.stat1);
                break;
            case "ys":
                board.heroSpecific["ys"]++;
                Gather(Power * card.stat3, Power * card.stat4);
                StockEarthquake();
                break;
            case "odette":
                KissShop();
                break;
            case "kraken":
                FeedMonsters(Power * card.stat1, Power * card.stat2, permanent: true);
                break;
            case "aon":
                board.aon_cost_reduction += Power * card.stat1;
                break;
            case "klek":
                Gather(card, Power);
                AdvanceKlekQuest();
                break;
            case "gretel":
                RaiseHeroAttack(Power * card.stat3);
                break;
            case "recruiter":
                StockRecruits();
                break;
            case "chupacabra":
                EmboldenMonsters();
                break;
            case "polywoggle":
                Metamorphose();
                break;
        }
    }

    private void TrainHand()
    {
        var hand = board.charactersHand.SortedValues();
        // An empty hand ends the loop before anything is drawn from it.
        for (int left = Power; left > 0 && hand.Count > 0; left--)
        {
            var pupil = Util.Draw(hand);
            pupil.hp += card.stat1;
            pupil.attack += card.stat2;
        }
    }

    private void LureSlain()
    {
        if (slain is null)
            return;
        for (int left = Power; left > 0; left--)
        {
            // The copy keeps the slain's name and its attack, alignment and keywords as they stood
            // in the fight, but its health is the slayer's stat1.
            var lured = new CharData(
                slain.name,
                card.stat1,
                slain.attackCurrent,
                slain.alignmentCurrent,
                slain.keywordsCurrent
            );
            // The first summon that returns false ends the luring, and the copies still due are
            // dropped.
            if (!onSummon(data, board, board2, lured, slayer.positionCurrent))
                return;
        }
    }

    /// <summary>
    /// The goal may be passed as well as met, since one kill can add several steps. Brave princess
    /// counts triggers here, KissShop its kisses.
    /// </summary>
    private void AdvanceOwnQuest(int progress, int goal)
    {
        if (AdvanceQuest(board, slayer, progress) >= goal)
            questComplete(data, board, slayer);
    }

    /// <summary>A croc that is tied to another character advances both quests, but only the other's can complete.</summary>
    private void AdvanceCrocQuest()
    {
        int progress = Power * card.stat3;
        slayer.quest += progress;
        // Does nothing when there is no other character; the slayer is then the quester below.
        slayer.refOther?.quest += progress;
        var quester = slayer.refOther ?? slayer;
        if (quester.quest >= card.stat1)
            questComplete(data, board, quester, inFight: true);
        AddVisual(Visuals?.VisualQuest(board.Clone(), quester.CloneStatsFull()));
    }

    private void AdvanceKlekQuest()
    {
        // Once a quest is completed, its round is stored, and further kills in that round add no
        // progress. The stats gathered before this call are kept.
        if (slayer.persist["round"] >= data.lobby.round)
            return;

        slayer.quest += triggers;
        // The goal rises with the stored "quest" value: with stat3 at 10, stat4 at 5 and a stored
        // 2, it is 20.
        if (slayer.quest >= card.stat3 + slayer.persist["quest"] * card.stat4)
        {
            questComplete(data, board, slayer, inFight: true);
            slayer.persist["round"] = data.lobby.round;
        }
        AddVisual(Visuals?.VisualQuest(board.Clone(), slayer.CloneStatsFull()));
    }

    /// <summary>One repetition brings the hero's attack up to a multiple; those not needed for that feed Hyde.</summary>
    private void RoundUpHeroAttack()
    {
        int repetitions = mult;
        // With stat2 at 5 and a hero attack of 12, the remainder is 2 and the attack rises by 3.
        // Of a mult of 3, two repetitions are then left for the slayer; at an attack of 15 all
        // three would be.
        if (Util.Mod(new HeroAttackDto(data, board).attack, card.stat2) is not 0 and int remainder)
        {
            RaiseHeroAttack(card.stat2 - remainder);
            repetitions--;
        }
        // The floor at 0 covers a mult of 0, where the rounding up would leave -1 repetitions and
        // turn the gain into a loss.
        int gain = Math.Max(0, repetitions) * slayer.UpValue() * card.stat4;
        Gather(gain, gain);
    }

    /// <summary>
    /// The new attack is stored before onHeroAttackIncrease runs, so whatever reacts finds the
    /// board up to date.
    /// </summary>
    private void RaiseHeroAttack(int amount)
    {
        board.heroSpecific["attack"] += amount;
        onHeroAttackIncrease(data, board, board2, amount);
    }

    /// <summary>
    /// The gain is written twice: to the board's totals, attack and health under separate names,
    /// and directly to the monsters already present, for whom it is not permanent.
    /// </summary>
    private void EmboldenMonsters()
    {
        var (hp, attack) = MoonlitGain(slayer, Power);
        board.monster_buff += attack;
        board.heroSpecific["aura-hp-monster"] += hp;
        FeedMonsters(hp, attack, permanent: false);
    }

    private void FeedMonsters(int hp, int attack, bool permanent)
    {
        foreach (var monster in Util.getCharactersIndexByRace(data, board, "monster"))
            onAddStats(data, board, board2, monster, hp, attack, animation: true, permanent: permanent);
    }
}
