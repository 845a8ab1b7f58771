/*
 * Turns a board into the text whose digest goes with an upload. UploadHash copies the board, puts
 * the seed on the copy and digests what getHash returns. getHash lists the standing first, then
 * each section's name followed by its pieces, and the tallies last. The piece methods leave out
 * optional parts that are zero or unset, so adding, dropping or moving a part changes the digest.
 */
using static System.FormattableString;

namespace Duskmoot.Rules;

// The server builds the same text from its own board: every separator and every order here is wire format.
public partial class BoardDto
{
    /// <summary>What an upload proves the board with: the digest of its compare copy under the generator's seed.</summary>
    public string UploadHash(int seed)
    {
        var copy = CloneForCompare();
        // CloneForCompare leaves the seed at 0, and setting it on the copy keeps the board's own
        // shopSeed untouched.
        copy.shopSeed = seed;
        return Util.ComputeHash(copy.getHash());
    }

    /// <summary>The board's canonical text, a JSON array of lines. <see cref="Util.ComputeHash"/> digests it.</summary>
    public string getHash()
    {
        // A section's name is written even when the section is empty. Tallies carry no name and
        // are skipped at 0: values 2, 0 and 1 give the lines ",2" and ",1".
        string[] lines =
        [
            Invariant($"{shopSeed},{level},{xp}"),
            Invariant($",{hero},{hp},{gold},{mana},{opponent},"),
            Json.Write(heroes),
            "spec",
            .. heroSpecific.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => Invariant($",{c.Key}:{c.Value}")),
            "chars",
            .. HashText.Slots(characters, c => getCharString(c, shop: false)),
            "shopC",
            .. HashText.Slots(shop.characters, c => getCharString(c, shop: true)),
            "shopS",
            .. HashText.Slots(shop.spells, getSpellString),
            "shopI",
            .. HashText.Slots(shop.items, item => item.GetItemString(shop: true)),
            "treasures",
            .. treasures.Select(t => getTreasureString(t, choice: false)),
            "tChoices",
            .. treasureChoices.SelectMany(ChoiceLines),
            .. Tallies().Where(tally => tally.Value > 0).Select(tally => Invariant($",{tally.Value}")),
        ];
        return Json.Write(lines);
    }

    /// <summary>
    /// Temporary and won stats are written as pairs, attack first, when either is above 0:
    /// attackTemp 2 with hpTemp 0 gives ",2/0". The "posActive" counter stays out of the text.
    /// </summary>
    public static string getCharString(CharData c, bool shop) =>
        string.Concat(
            Invariant(
                $"{c.name}={HashText.Flag(c.upgraded)},{c.attack}/{c.hp},{c.alignment},{c.keywords},{c.eatenDepth}"
            ),
            c.hpTemp > 0 || c.attackTemp > 0 ? Invariant($",{c.attackTemp}/{c.hpTemp}") : "",
            c.hpWin > 0 || c.attackWin > 0 ? Invariant($",{c.attackWin}/{c.hpWin}") : "",
            shop ? HashText.Offer(c.locked, c.cost, c.mana) : "",
            c.quest > 0 ? Invariant($",{c.quest}") : "",
            c.questComplete ? ",compl" : "",
            string.Concat(
                HashText.Slots(c.items, item => item.GetItemString(shop: false)).Select(item => ",i:" + item)
            ),
            HashText.Persist(c.persist.Where(counter => counter.Key != "posActive"))
        );

    public static string getSpellString(SpellData s) => s.name + HashText.Offer(s.locked, s.gold, s.mana);

    /// <summary>
    /// An offer with counter 3 and roundGotten 5 ends its name with ",3,5", an owned treasure with
    /// ",3" alone.
    /// </summary>
    public static string getTreasureString(TreasureData t, bool choice) =>
        string.Concat(
            t.name,
            t.counter > 0 ? Invariant($",{t.counter}") : "",
            choice ? Invariant($",{t.roundGotten}") : "",
            HashText.Persist(t.persist)
        );

    /// <summary>The match-long tallies, in the order in which they are hashed and compared.</summary>
    internal (string Name, int Value)[] Tallies() =>
        [
            ("shop_buff", shop_buff),
            ("spells_cast", spells_cast),
            ("monster_buff", monster_buff),
            ("puff_buff_hp", puff_buff_hp),
            ("puff_buff_attack", puff_buff_attack),
            ("royals_tripled", royals_tripled),
        ];

    /// <summary>
    /// The brackets are lines of their own and mark where one choice ends and the next begins.
    /// </summary>
    private static string[] ChoiceLines(List<TreasureData> offers) =>
        ["[", .. offers.Select(t => getTreasureString(t, choice: true)), "]"];
}
