/*
 * Passes a rise in the hero's attack on to hansel and gretel, on the board and in the hand, and to
 * mycroft on the board only. Each gain is a number of times the card's stats, applied by the local
 * Grow through onAddStats. The visual is queued last, so its board clone already holds the growth.
 */
namespace Duskmoot.Rules;

// Characters that grow with the hero's attack.
public static partial class BrawlFunctions
{
    /// <summary>Reacts to the hero's attack having risen during a fight.</summary>
    public static void onHeroAttackIncrease(GameDataDto data, BoardDto board, BoardDto? board2, int attackAdd)
    {
        foreach (string sibling in (ReadOnlySpan<string>)["hansel", "gretel"])
        {
            KeepUpWithHero(Util.getCharsByName(board.characters, sibling));
            KeepUpWithHero(Util.getCharsByName(board.charactersHand, sibling));
        }
        // Grows once per call whatever attackAdd is, and permanently, unlike the siblings.
        foreach (var mycroft in Util.getCharsByName(board.characters, "mycroft"))
            Grow(mycroft, mycroft.UpValueCurrent(), permanent: true);
        AddVisual(Visuals?.VisualHeroAttack(board.Clone()));

        void KeepUpWithHero(List<CharData> siblings)
        {
            // Scales with the size of the rise: an up value of 2, an aura multiplier of 1 and
            // attackAdd 3 give 6 times the card's stats.
            foreach (var sibling in siblings)
                Grow(
                    sibling,
                    sibling.UpValueCurrent() * getAuraMult(data, board, sibling) * attackAdd,
                    permanent: false
                );
        }

        void Grow(CharData character, int times, bool permanent)
        {
            var card = data.Card(character);
            var (hp, attack) = (times * card.stat1, times * card.stat2);
            onAddStats(data, board, board2, character, hp, attack, animation: true, permanent: permanent);
        }
    }
}
