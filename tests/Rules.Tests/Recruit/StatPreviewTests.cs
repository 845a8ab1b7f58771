namespace Duskmoot.Rules.Tests;

public class StatPreviewTests : ActionTest
{
    [Theory]
    [InlineData(null)]
    [InlineData(2)]
    public void ATemporaryFormIsShownAndThenLeavesNoTrace(int? unstableRounds)
    {
        (Data.characters["twig light"].attack, Data.characters["twig light"].keywords) = (5, "ranged");
        Setup.Character(1, "twig", attack: 0).With(board => board.heroSpecific["sun-1"] = 1);
        if (unstableRounds is { } rounds)
            (Board.characters[1].mixaName, Board.characters[1].persist["mixa-c"]) = ("rock", rounds);
        Seat.CharactersBoardSetStats();
        string before = Json.Write(Board);

        Seat.PreviewEntrance = true;
        Seat.CharactersBoardSetStats();

        Assert.Contains("ranged", Board.characters[1].keywordsCurrent);
        Assert.Equal(before, Json.Write(Board));
    }

    [Fact]
    public void WhatEntrancesPreviewedDoesNotReachTheBrawl()
    {
        Data.characters["twig light"].race = "treant";
        Setup.Hero("odin").Character(1, "twig").Character(2, "martyr acolyte").Character(3, "stone familiar");
        Board.heroSpecific["sun-1"] = 1;
        var pairing = new Pairing(Data, Board, new BoardBuilder(Data, uid: 2).Board);
        pairing.Seat.PreviewEntrance = true;
        pairing.Seat.CharactersBoardSetStats();
        var (twig, familiar) = (Board.characters[1], Board.characters[3]);
        Assert.True(twig.raceCurrent.Contains("treant") && familiar.HasLinked());

        AssertAccepted(pairing.Seat.ActionMoveCharacter(3, 1));
        BrawlSimulation.Prepare(pairing.Seat, pairing.Request);

        Assert.False(twig.raceCurrent.Contains("treant") || familiar.HasLinked());
    }

    [Fact]
    public void AShopItemShowsWhatItWouldGiveItsWearer()
    {
        Data.items["crown"].WithStats(2, 3);
        Setup.ShopItem("crown").With(board => board.heroSpecific["quests"] = 2);

        Seat.SpawnShop();

        Assert.Equal((7, 5), (Board.shop.items[1].attackCurrent, Board.shop.items[1].hpCurrent));
    }

    [Fact]
    public void NeitherRepeatingItNorShowingEntrancesChangesHashOrSeed()
    {
        for (int seed = 0; seed < 300; seed++)
        {
            var data = GameData.Generated(seed / 30);
            var seat = new BoardBuilder(data).LateGame(seed).With(board => board.heroSpecific["sun-2"] = 2).Seat();
            // The preview creates these counters, once.
            seat.board.heroSpecific.Ensure("free_rolls");
            SpellFunctions.ShopSpellUpdateCount(data, seat.board);
            string hash = seat.board.UploadHash(seat.seed);
            foreach (bool entrances in (bool[])[false, true])
            {
                seat.PreviewEntrance = entrances;
                seat.CharactersBoardSetStats();
                string shown = Shown(seat.board);
                seat.CharactersBoardSetStats();

                Assert.Equal((seed, hash), (seed, seat.board.UploadHash(seat.seed)));
                Assert.Equal($"{seed}: {shown}", $"{seed}: {Shown(seat.board)}");
            }
        }

        static string Shown(BoardDto board) =>
            string.Join(", ", board.allChars().Concat(board.shop.characters.Values).Select(BrawlTranscript.Describe));
    }
}
