namespace Duskmoot.Rules;

/// <summary>One firing of a character's entrance ability: the choice by card, and what the cards share.</summary>
internal sealed partial class Entrance(
    GameDataDto data,
    BoardDto board,
    BoardDto? board2,
    CharData self,
    int entranceMult,
    bool? summonOrBrawlInit,
    bool onlyMock
)
{
    private readonly CharacterBase card = data.Card(self);

    /// <summary>What most abilities are multiplied by: the entrance multiplier, doubled for a golden character.</summary>
    private readonly int mult = self.UpValue() * entranceMult;

    private int Place => self.PosCurrent();

    /// <summary>Whether it has moved about enough for a walker's ability.</summary>
    private bool HasWalked => self.persist["posActive"] == 1;

    private int DistanceWalked => Math.Abs(Place - self.persist["p1"]);

    private bool HasWorldTree => board.custom["worldTree"] > 0;

    private int FighterCount => data.boardSize - board.custom["boardSpacesFree"];

    // csharpier-ignore
    public void Fire()
    {
        switch (self.name)
        {
            // Gains of its own
            case "consti": Consti(); break;
            case "kraken": Kraken(); break;
            case "smithi": Smithi(); break;
            case "yuk": Yuk(); break;
            case "dwarfi": Dwarfi(); break;
            case "angel warrior": AngelWarrior(); break;
            case "baby monkey": BabyMonkey(); break;
            case "blackbeard": Blackbeard(); break;
            case "shoulder faeries": ShoulderFaeries(); break;
            case "howling husky": HowlingHusky(); break;
            case "playful dachshund": PlayfulDachshund(); break;
            case "horse thief": HorseThief(); break;

            // Gains of a familiar's owner
            case "scaling familiar": ScalingFamiliar(); break;
            case "caterpillar" or "butterfly": Caterpillar(); break;
            case "dog familiar": DogFamiliar(); break;

            // Gains of allies
            case "princess pea": PrincessPea(); break;
            case "lordy": Lordy(); break;
            case "admiri": Admiri(); break;
            case "multi": Multi(); break;
            case "ashwood elm": AshwoodElm(); break;
            case "tyrannical nero": TyrannicalNero(); break;
            case "hardworking haymaker": Haymaker(); break;
            case "simple fisherman": Fisherman(); break;
            case "galahad": Galahad(); break;
            case "carriage": Carriage(); break;
            case "pirate cook": PirateCook(); break;
            case "shadowlord": Shadowlord(); break;
            case "pirate monkey": PirateMonkey(); break;

            // Light and stars
            case "sunlord": Sunlord(); break;
            case "apollo": Apollo(); break;
            case "sunflower": Sunflower(); break;
            case "triton": Triton(); break;
            case "selene": Selene(); break;
            case "yggdrasil": Yggdrasil(); break;
            case "bluebell": Bluebell(); break;
            case "star child": StarChild(); break;

            // Keywords and links
            case "matt": Matt(); break;
            case "rotten appletree": RottenAppletree(); break;
            case "twig": Twig(); break;
            case "guardian priest": GuardianPriest(); break;
            case "martyr acolyte": MartyrAcolyte(); break;
            case "deacon": Deacon(); break;

            // Taking from others
            case "twofaced": Twofaced(); break;
            case "robin wood": RobinWood(); break;
            case "mirror": Mirror(); break;
            case "demon sprite": DemonSprite(); break;

            // Beyond the rows
            case "percival": Percival(); break;
            case "tracking dog": TrackingDog(); break;
            case "godmother": Godmother(); break;

            case "artifact seller" or "asdf": break;
            default: RulesLog.Info($"Character entrance {self.name} not implemented"); break;
        }
    }

    /// <summary>A gain shown on the receiver's card. A lasting one lasts only outside the preview.</summary>
    private void Buff(CharData ally, int hp, int attack, bool lasting = false, bool food = false) =>
        BrawlFunctions.onAddStats(
            data,
            board,
            board2,
            ally,
            hp,
            attack,
            animation: true,
            permanent: lasting && !onlyMock,
            food: food
        );

    /// <summary>The card's two stats, <paramref name="times"/> over.</summary>
    private void BuffByStats(CharData ally, int times, bool lasting = false, bool food = false) =>
        Buff(ally, times * card.stat1, times * card.stat2, lasting, food);

    /// <summary>A gain that the caller shows, for a whole group at once.</summary>
    private void Give(CharData ally, int hp, int attack, bool lasting = false, bool food = false) =>
        BrawlFunctions.onAddStats(data, board, board2, ally, hp, attack, permanent: lasting && !onlyMock, food: food);

    /// <summary>A flight from the character to its allies as they are now, unless this is the preview.</summary>
    private void ShowFlightTo(List<CharData> allies)
    {
        if (!onlyMock)
            AddVisual(Visuals?.VisualBuffFromChar(self.CloneStatsFull(), Snapshots.Of(allies), board.Clone()));
    }

    private void Redraw(CharData ally)
    {
        if (!onlyMock)
            AddVisual(Visuals?.VisualDamage(board.uid, ally.CloneStatsFull()));
    }

    private List<CharData> AlliesOfRace(string race) => Util.getCharactersIndexByRace(data, board, race);

    private List<CharData> AlliesAt(List<int> places) =>
        [.. places.Select(place => board.characters.Get(place)).OfType<CharData>()];

    /// <summary>Up to <paramref name="count"/> places before the character's in its row, the nearest first.</summary>
    private List<int> PlacesBefore(int count)
    {
        int front = data.lobbyData.chars_front;
        int rowStart = self.positionCurrent <= front ? 1 : front + 1;
        var places = new List<int>();
        for (int place = self.positionCurrent - 1; place >= rowStart && places.Count < count; place--)
            places.Add(place);
        return places;
    }

    /// <summary>The allies on either side. The two rows do not meet, but in the preview the hand follows the last place.</summary>
    private List<CharData> Neighbours(int place)
    {
        int front = data.lobbyData.chars_front;
        var places = new List<int>(2);
        if (self.positionCurrent != front + 1)
            places.Add(place - 1);
        if (self.positionCurrent != front)
            places.Add(place + 1);
        return AlliesAt(places);
    }
}
