/*
 * Maps the dying character's name to the effect of its last breath. Larger effects have a method
 * of their own in this class, while short ones change a board or the character in place. The
 * methods share the character, its card and both boards, and scale their results by Power, breaths
 * or up, so a repeated breath is handled inside the effect rather than by looping over this
 * switch. A name without a case does nothing.
 */
namespace Duskmoot.Rules;

// What each card does with its last breath.
internal sealed partial class LastBreath
{
    private void RunCardEffect()
    {
        // Names are compared exactly, so a renamed card loses its effect without any error.
        switch (character.name)
        {
            case "captain croc":
                ReleaseEaten();
                break;
            case "croc":
                SummonCrocClocks();
                break;
            case "three big pigs":
                SummonBigPigs();
                break;
            case "tweedle dee":
                SummonTweedleDums();
                break;
            case "catnip":
                SummonFunnyCats();
                break;
            // Both cards draw strangers in the same way and differ only in the numbers on their
            // cards.
            case "wardrobe" or "wombats in disguise":
                SummonStrangers();
                break;
            case "box":
                OpenBox();
                break;
            case "frankenstein":
                SummonTricksters();
                break;
            // Depends on the board's list of evil dead and does nothing while that is empty.
            case "pumpking":
                RaiseEvilDead();
                break;
            case "archangel":
                RaiseAngels();
                break;
            case "barbarossa" or "deckmember" or "duelist":
                SummonCrew();
                break;
            // This case and the next three pass their effect to the owner through familiarOf, so a
            // familiar without one dies with no effect.
            case "monster familiar":
                SlayForOwner();
                break;
            case "bard familiar":
                RepeatOwnersEntrance();
                break;
            case "praying mantis":
                DevourOwner();
                break;
            case "angel corgi":
                BlessOwner();
                break;
            case "friendly spirit":
                HauntAllies();
                break;
            case "good boy":
                RewardTheGood();
                break;
            case "herding dog":
                ShareFood();
                break;
            case "bored farmboy":
                FeedThoseBehind();
                break;
            case "king arthur":
                KnightFollowers();
                break;
            case "romeo" or "juliet" or "dog romeo" or "cat juliet":
                BequeathToPartners();
                break;
            case "funny cat":
                AmuseEveryone();
                break;
            case "puff puff" or "baby puff puff" or "love":
                GrowFluffs();
                break;
            case "gunner":
                ArmHand();
                break;
            case "sinbad":
                BequeathToHand();
                break;
            case "captain hook":
                HookHand();
                break;
            case "wretched mummy":
                StrikeAtRandom();
                break;
            case "helsing":
                StrikeWithHeroAttack();
                break;
            case "fool":
                StrikeTheHealthiest();
                break;
            case "puck":
                ChargeStars(card, Power);
                break;
            // The rise is worked out here: Power 2 with stat1 3 raises the hero's attack by 6.
            case "detective":
                RaiseHeroAttack(Power * card.stat1);
                break;
            case "sherlock":
                MultiplyHeroAttack();
                break;
            case "jekyll" or "hyde":
                CastHeroAttackSpell();
                break;
            // Adds to a tally on the board rather than to the character, so several deaths add up:
            // Power 2 with stat1 3 adds 6 each time.
            case "vendi":
                board.heroSpecific["vendi"] += Power * card.stat1;
                break;
            // Rises by exactly one per call, whatever Power or the card's numbers are.
            case "rock":
                board.heroSpecific["rock"]++;
                break;
            case "rose":
                CastFallingStars();
                break;
            case "monster book":
                CastRandomSpells();
                break;
            // Stored in the character's own persist entries, so the amount belongs to this one
            // character and adds up over repeated deaths.
            case "feasting dragon":
                character.persist["tomorrow"] += Power * card.stat2;
                break;
            case "humpty dumpty":
                CrackEgg();
                break;
            case "lucky":
                DiscountShop();
                break;
            case "determined plowman":
                StockCabbage();
                break;
            case "golden fluff":
                StockCharacters();
                break;
            case "todays trader":
                PrepareReturnToShop();
                break;
            // Pays board2, the opposing side, not the board of the pig that died.
            case "prized pig":
                board2.gold += Power * card.stat2;
                break;
        }
    }
}
