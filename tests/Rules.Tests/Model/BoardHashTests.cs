/*
 * The text that identifies a board is fixed here character by character, along with the digest
 * made from it. getHash writes the board as a JSON array of strings, and UploadHash digests that
 * text with the seed it is given. The first two tests spell out the text for a full board and for
 * awkward values. The last sends generated boards through JSON and expects the same text, digest
 * and comparison at the other end.
 */
namespace Duskmoot.Rules.Tests;

public class BoardHashTests
{
    [Fact]
    public void TheCanonicalTextOfAWholeBoard()
    {
        // Of the two persist entries only "counter" reaches the text; "posActive" is left out. The
        // attackWin of 2 appears as the pair 2/0, where the next test's temporary values stand.
        var knight = new CharData("knight", hp: 4, attack: 3, alignment: 1, "shield")
        {
            attackWin = 2,
            items =
            {
                [0] = new() { name = "sword", attack = 2 },
            },
            persist = { ["posActive"] = 1, ["counter"] = 2 },
        };
        // The counters are given out of order to show that the text sorts them. The monster_buff
        // of -1 does not appear in the text at all.
        var board = new BoardDto
        {
            shopSeed = 12345,
            level = 2,
            xp = 1,
            hero = "king",
            hp = 30,
            gold = 3,
            mana = 1,
            opponent = 7,
            shop_buff = 1,
            monster_buff = -1,
            heroSpecific = { ["free_rolls"] = 1, ["b-items"] = 2 },
            characters = { [0] = knight },
            treasures = [new("ballgown", 1)],
            treasureChoices =
            [
                [new("crown", 3), new("mirror", 3) { counter = 1 }],
            ],
        };
        board.shop.characters[1] = new("wolf", 2, 2, 0, "") { locked = true, cost = 3 };
        board.shop.spells[0] = new()
        {
            name = "fireball",
            gold = 1,
            mana = 2,
        };
        board.shop.items[2] = new()
        {
            name = "shield",
            hp = 3,
            gold = 3,
        };

        const string Expected =
            """["12345,2,1",",king,30,3,1,7,","[]","spec",",b-items:2",",free_rolls:1","chars","""
            + "\"0:(knight=0,3/4,1,shield,0,2/0,i:0:(sword,2/0),p:counter:2)\","
            + "\"shopC\",\"1:(wolf=0,2/2,0,,0,1,3,0)\",\"shopS\",\"0:(fireball,0,1,2)\",\"shopI\",\"2:(shield,0/3,0,3,0)\","
            + "\"treasures\",\"ballgown\",\"tChoices\",\"[\",\"crown,3\",\"mirror,1,3\",\"]\",\",1\"]";
        Cultures.UnderEach(() => Assert.Equal(Expected, board.getHash()));
        // The seed passed in takes the place of the board's own 12345 at the head of the text.
        Assert.Equal(Util.ComputeHash(Expected.Replace("12345", "99")), board.UploadHash(99));
    }

    [Fact]
    public void OrdersEscapesAndNegativeNumbers()
    {
        // Two sort orders meet here. Counters put "tSpace" before "ties", as ordinal order does
        // with its capitals first, while persist puts "a" before "Z". Characters go by number, so
        // 9 comes before 10.
        var board = new BoardDto
        {
            hp = -4,
            hero = "é/'\\\t\u001f\u0085\u2028",
            heroes =
            [
                ["a", "b"],
            ],
            heroSpecific = { ["ties"] = 1, ["tSpace"] = -2 },
            characters =
            {
                [10] = new()
                {
                    name = "b",
                    hpTemp = 1,
                    attackTemp = -2,
                    persist = { ["Z"] = 1, ["a"] = -1 },
                },
                [9] = new()
                {
                    name = "a",
                    upgraded = true,
                    attackTemp = -2,
                    quest = 3,
                    questComplete = true,
                },
            },
        };

        // In the raw literal the backslashes are real characters: the tab, the control characters
        // and the line separator are expected as JSON escapes, while é, the slash and the
        // apostrophe stay as they are. An attackTemp of -2 alone leaves no trace on "a", but with
        // an hpTemp of 1 beside it "b" shows -2/1.
        const string Expected =
            """["0,0,0",",é/'\\\t\u001f\u0085\u2028,-4,0,0,0,","[[\"a\",\"b\"]]","spec",",tSpace:-2",",ties:1","chars","""
            + "\"9:(a=1,0/0,0,,0,3,compl)\",\"10:(b=0,0/0,0,,0,-2/1,p:a:-1,p:Z:1)\","
            + "\"shopC\",\"shopS\",\"shopI\",\"treasures\",\"tChoices\"]";
        Cultures.UnderEach(() => Assert.Equal(Expected, board.getHash()));
    }

    [Fact]
    public void TheDigestIsLowerCaseSha256OfUtf8() =>
        Assert.Equal("4a99557e4033c3539de2eb65472017cad5f9557f7a0625a09f1c3f6e2ba69c4c", Util.ComputeHash("é"));

    [Fact]
    public void ALateGameBoardSurvivesJsonAndTheCompareCopy()
    {
        var data = GameData.Generated(1, lowestStat: -2);
        for (int seed = 0; seed < 20; seed++)
        {
            var board = new BoardBuilder(data).LateGame(seed).TreasureChoice("bomb", "harp").Board;
            (board.xp, board.opponent, board.shop_buff, board.spells_cast) = (1, 2, 3, 4);
            (board.monster_buff, board.puff_buff_hp, board.puff_buff_attack, board.royals_tripled) = (5, 6, 7, 8);
            // These fields are given values of their own, so that one lost on the way through JSON
            // shows up below.
            board.heroes.Add(["merlin"]);
            board.heroSpecific["merlin"] = board.treasures[0].persist["kept"] = board.treasures[0].counter = 2;
            board.characters[1].persist["p1"] = board.shop.items[1].persist["kept"] = board.characters[1].hpTemp = 3;
            board.characters[2].eaten.Add(board.characters[1].CloneStatsSummon());

            var received = Json.Copy(board);

            Assert.Equal(Json.Write(board), Json.Write(received));
            // The received board is handed the sender's seed, so both digests start from the same
            // one.
            Assert.Equal(Util.ComputeHash(board.getHash()), received.UploadHash(board.shopSeed));
            Assert.Equal(new DiffDto(0, "", false, false), BoardDto.GetDiffString(board, received));
        }
    }
}
