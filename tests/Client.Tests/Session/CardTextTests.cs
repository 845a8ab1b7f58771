/*
 * Checks how the templates of cards become the text that a player sees. Define stores a card and
 * its display in the shared maps, Character renders a template against the data, board and
 * character fields, and Visible or Plain strips markup before the result is compared. The
 * constructor points Data at the test's own records, clears the displays and defines one card of
 * four kinds for templates to quote. State set on board or character has to be in place before the
 * rendering that should show it.
 */
using System.Text.RegularExpressions;

namespace Duskmoot.Client.Tests;

public sealed class CardTextTests : IDisposable
{
    private readonly TestClient game = new();
    private readonly GameDataDto data = new();
    /// <summary>
    /// The numbers here and in the character below all differ, so an expression that reads the
    /// wrong map shows up as a wrong number.
    /// </summary>
    private readonly BoardDto board = new()
    {
        levelBefore = 5,
        heroSpecific = { ["quests"] = 4 },
        custom = { ["items"] = 6 },
    };
    /// <summary>
    /// The braces after persist and custom add to the maps that CharData makes itself; they do not
    /// create new ones.
    /// </summary>
    private readonly CharData character = new()
    {
        positionCurrent = 3,
        persist = { ["eggs"] = 7 },
        custom = { ["sun"] = 8 },
    };

    public CardTextTests()
    {
        Data.data = data;
        // Numbers are drawn without digit sprites unless a test asks for them, which keeps them in
        // the text when Plain removes the tags.
        Settings.Store.SetInt("coinAnim", 0);
        // Displays that were already loaded would otherwise turn up in the description file, whose
        // cards are compared as a full list.
        foreach (var map in Data.DisplayData.AllMaps())
            map.Clear();
        Define(data.characters, Data.DisplayData.characters, "cat", "");
        // The refskip part is left out when another card quotes the bow, so the quote reads "Gives
        // Ranged.", while a card's own text keeps it.
        Define(data.items, Data.DisplayData.items, "bow", "gives Ranged[refskip; too].");
        Define(data.spells, Data.DisplayData.spells, "smite", "Ouch.");
        Define(data.treasures, Data.DisplayData.treasures, "chest", "<u>{stat2}</u> keys, [counter;none;none] used.");
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With stats 1 to 5, 2 + 3 * 4 gives 14. Quotients drop their fraction, so -7 by 2 is -3, and
    /// an operand that is 0 for a division, or no number, leaves the 7 alone. Percentages that end
    /// in a half go to the even number: 12.5 to 12 and 37.5 to 38.
    /// </summary>
    [Theory]
    [InlineData("{stat1} time{stat1S}, {stat2} time{stat2S}, {stat3N}, {stat5}", "1 time, 2 times, -3, 5")]
    [InlineData("[-;5] [-;5;2] [-;x;2] [-;x] [+;[stat2];[*;[stat3];[stat4]]] [abs;-4]", "-5 3 -2  14 4")]
    [InlineData("[/;7;2] [:;-7;2] [/;7;0] [*;7;x]", "3 -3 7 7")]
    [InlineData("[%;1;8] [%;3;8] [%;1;2] [%a;1;2] [%a;3;1] [%;2;0]", "12% 38% 50% half 300% 200%")]
    [InlineData("[?;3;>=;3;y;n][?;3;>;3;y][?;3;=>;4;y;n][?;3;!=;4;y;n][cmp;3;<=;2;y;n][cmp;1;<;2;y]", "Ynyny")]
    [InlineData("[oc;2], [oc;3], [ct;3], [ct;40]", "Twice, 3 times, three, 40")]
    [InlineData(
        "[persist;eggs;0] [custom;sun;0] [persist;no;-] [board;quests;0] [boardCustom;items;0] [pos]",
        "7 8 - 4 6 3"
    )]
    [InlineData("[grow;2;1] [up;a;b] [quest;open;done] [refskip;own] [nonsense;1]|", "5 b open own |")]
    [InlineData("[char;cat], [char;cat;], [char;cat;2], [uchar;cat]", "a CAT, a CAT, 2 CAT, CAT")]
    [InlineData(
        "[itemn;bow], [item;bow], [spell;smite][spell;no][item;no][treasure;no]",
        "BOW, BOW (Gives Ranged.), SMITE"
    )]
    [InlineData("[unstable;2]", "Unstable 2")]
    public void Placeholders_and_expressions_resolve(string template, string expected)
    {
        // An upStats of "0" names none of the stats, so nothing is doubled or underlined.
        Assert.Equal(expected, Plain(Character(template, upStats: "0")));
        // An unknown group such as nonsense vanishes without an error.
        Assert.Empty(game.Host.Logged.Errors);
    }

    /// <summary>
    /// An empty upStats means stats 1 and 2, while "13" means 1 and 3. Upgraded with "13", the
    /// stats 1, 2, 3 become 2, 2, 6, and the percentage is 2 of 4, which is 50%.
    /// </summary>
    [Theory]
    [InlineData("", false, "<u>1</u> <u>2</u> 3 <u><u>twice</u></u> <u>25%</u> <u>2<i></u> CAT</i> b")]
    [InlineData("", true, "2 4 3 4 times 50% 4<i> CAT</i> a")]
    [InlineData("13", false, "<u>1</u> 2 <u>3</u> twice <u>25%</u> <u>2<i></u> CAT</i> b")]
    [InlineData("13", true, "2 2 6 twice 50% 2<i> CAT</i> a")]
    public void Stats_that_an_upgrade_doubles_are_underlined_until_it_does(
        string upStats,
        bool upgraded,
        string expected
    )
    {
        character.upgradedCurrent = upgraded;
        const string Template = "{stat1} {stat2} {stat3} [oc;{stat2}] [%;[stat1];4] [char;cat;[stat2]] [up;a;b]";

        Assert.Equal(expected, Visible(Character(Template, upStats)));
        // Doubling must not be written back to the shared record, or each further rendering would
        // double it again.
        Assert.Equal(1, data.characters["card"].stat1);
    }

    /// <summary>
    /// The first argument is the coinAnim setting. At 0 the parts of 3/4 are coloured; at 1 the
    /// digits of 3/12 become sprites with icons, but 100/200 keeps its plain digits.
    /// </summary>
    [Theory]
    [InlineData(0, "Get 3/4.", "Get <color=#6b5200>3</color>/<color=#700a07>4</color>.")]
    [InlineData(
        0,
        "+2 gold, 1 xp, 3 attacks.",
        "<b><color=#6b5200>+2</color></b> gold, <color=#005c0b>1</color> xp, 3 attacks."
    )]
    [InlineData(0, "Starting: a Star.", "<b><nobr>Starting</nobr></b>: a <b><nobr>Star</nobr></b>.")]
    [InlineData(
        1,
        "+3/12.",
        "+<sprite name=nrsD_3><space=-0.7em><sprite name=atk>/<sprite name=nrsD_1><sprite name=nrsD_2><space=-1em><sprite name=hp>."
    )]
    [InlineData(
        1,
        "100/200, 2 mana.",
        "100<sprite name=atk>/200<sprite name=hp>, <color=#064e91>2</color><sprite name=mana> mana."
    )]
    [InlineData(
        1,
        "[item;bow]",
        "BOW (" + HiddenDigits + "Gives <nobr><sprite name=ranged> <b><nobr>Ranged</nobr></b></nobr>.)"
    )]
    [InlineData(1, "[treasure;chest]", "CHEST (" + HiddenDigits + "2 keys, none used.)")]
    [InlineData(1, "يعطي [stat2]", "يعطي 2")]
    [InlineData(
        0,
        "+2 ذهب، 1 خبرة، 3 هجوم، 4 صحة",
        "<b><color=#6b5200>+2</color></b> ذهب، <color=#005c0b>1</color> خبرة، <color=#6b5200>3</color> هجوم، <color=#700a07>4</color> صحة"
    )]
    [InlineData(1, "2 مانا", "<color=#064e91>2</color><sprite name=mana> مانا")]
    public void Markup_is_applied_exactly_once(int animations, string template, string expected)
    {
        Settings.Store.SetInt("coinAnim", animations);

        var text = Character(template);

        // Visible takes off just one leading block, so a second one at the start would remain and
        // fail the comparison below.
        Assert.StartsWith(HiddenDigits, text);
        Assert.Equal(expected, Visible(text));
    }

    [Fact]
    public void Every_keyword_of_the_line_closes_bold_once_more_and_an_empty_text_is_the_hidden_digits_alone()
    {
        // The x is no known keyword and leaves no word behind.
        character.keywordsCurrent = "ranged (once only) x";

        // The surplus closing tags are expected as they stand: four against two opening ones.
        Assert.Equal(
            "<b><b><nobr>Ranged</nobr></b></b></b> (once Only)</b> \nhi",
            Visible(Character("hi", upStats: "0"))
        );
        // The keywords are emptied because they would otherwise stand before the text.
        character.keywordsCurrent = "";
        Define(data.items, Data.DisplayData.items, "lid", "");
        Assert.Equal(HiddenDigits, Character("", upStats: "0"));
        Assert.Equal(HiddenDigits + "LID (" + HiddenDigits + ")", Character("[item;lid]", upStats: "0"));
        Assert.Equal(HiddenDigits, StatDisplay.GetReplacements("", insertPrevious: true));
    }

    [Fact]
    public void Keywords_and_states_lead_or_follow_the_text()
    {
        // The leading space and the unknown x must both disappear from the keyword line.
        character.keywordsCurrent = " shield x (once only) target:low";
        character.mixaName = "cat";
        character.persist["mixa-c"] = 2;
        board.heroSpecific["baby mimic:chest"] = 1;

        // The unstable group moves from the end of the text to the front, and it shows 2, not the
        // 3 of the template.
        Assert.Equal("Unstable 2 (CAT) Shield (once Only) Target:Low \nhi", Plain(Character("hi[unstable;3]")));
        Assert.Equal(
            "Draining Heavy\nOuch.",
            Plain(Data.DisplayData.spells["smite"].GetSpellDescription(data, data.spells["smite"], true, board))
        );
        // The counter of 9 fills the place that reads "none" when the chest is merely quoted. The
        // key with the colon ties the hero's name to this treasure and adds the last line.
        Assert.Equal(
            "2 keys, 9 used.\nEffect strengthened by baby mimic.",
            Plain(
                Data.DisplayData.treasures["chest"]
                    .GetTreasureDescription(data, board, data.treasures["chest"], new("chest", 1) { counter = 9 })
            )
        );
    }

    [Fact]
    public void Special_texts_follow_the_state_of_play()
    {
        Assert.EndsWith("swallowed: .", Plain(Character("_special_", name: "captain croc")));
        // The stranger has no display, so it appears under its own name, while the cat takes its
        // display name.
        character.eaten = [new("cat", 4, 3, 0, ""), new("stranger", 1, 1, 0, "")];
        Assert.EndsWith("swallowed: CAT (3/4), stranger (1/1).", Plain(Character("_special_", name: "captain croc")));
        // The shipped texts write with groups what the code writes for "_special_": both say the same, word for word.
        Assert.EndsWith("1 time, i die for good. I didn't die yet.", Same("humpty dumpty"));
        character.persist["eggDeath"] = 2;
        Assert.EndsWith("i die for good. I died 2 time.", Same("humpty dumpty"));
        Assert.EndsWith("(Bought 0)", Same("lordy"));
        board.heroSpecific["dwarvesBought"] = 9;
        Assert.EndsWith("(Bought 9)", Same("lordy"));

        board.heroSpecific["midas"] = 1;
        Assert.EndsWith(
            "each 1st treasure. Increase by 2 when you get a treasure. (Current: 1/1).",
            Hero("king midas")
        );
        // The wolf is not defined yet, so its parentheses stay empty; once it is, they quote its
        // text with stat3 filled in.
        Assert.EndsWith("Big Bad Wolf ()", Hero("grandmother"));
        Define(data.heroes, Data.DisplayData.heroes, "big bad wolf", "bites {stat3}.");
        Assert.EndsWith("level 1 transform into Big Bad Wolf (Bites 3.)", Hero("grandmother"));

        // Renders the special text and then the shipped template under the same name and state,
        // and demands that they agree, markup included.
        string Same(string name)
        {
            var special = Character("_special_", name: name);
            Assert.Equal(Character(BuiltInTemplate(name), name: name), special);
            return Plain(special);
        }

        // Define is the receiver and so runs before the arguments, which is why the hero can
        // already be looked up in them.
        string Hero(string name) =>
            Plain(
                Define(data.heroes, Data.DisplayData.heroes, name, "_special_")
                    .GetHeroDescription(data, board, data.heroes[name])
            );
    }

    [Theory]
    [InlineData("[item;ring]", "RING (Calls HORN (Calls RING.).)", "quotes itself")]
    [InlineData("a [ct;loop]", "", "never end")]
    [InlineData("gain {stat9} [stat1]", "gain {stat9} [stat1]", "card error: ")]
    [InlineData("gain {stat1", "gain {stat1", "card error: ")]
    [InlineData("a[char;ghost]", "A", "Character ghost not found")]
    [InlineData("a[?;x;>;1;y;n]", "A", "Could not parse ternary of card: [?;x;>;1;y;n]")]
    public void A_faulty_template_is_logged_and_survived(string template, string expected, string error)
    {
        // Ring and horn quote each other. The expansion must stop when ring comes up inside its
        // own quote, which then shows the bare name.
        Define(data.items, Data.DisplayData.items, "ring", "Calls [item;horn].");
        Define(data.items, Data.DisplayData.items, "horn", "Calls [item;ring].");
        // The count of "loop" is looked up as "count-loop", whose text asks for the same count
        // again and would expand without end.
        Data.UiDict?.Add("count-loop", "[ct;loop]");

        Assert.Equal(expected, Plain(Character(template, upStats: "0")));
        // A fault is logged once, however often the template meets it.
        Assert.Contains(error, Assert.Single(game.Host.Logged.Errors));
    }

    [Fact]
    public void The_description_file_holds_plain_texts_and_a_failed_write_is_only_logged()
    {
        Define(data.characters, Data.DisplayData.characters, "imp", "Slay: +{stat2}/{stat1}.");
        (data.characters["imp"].attack, data.characters["imp"].hp, data.characters["imp"].race) = (2, 4, "demon");
        // This hero must not appear among the cards that are written.
        Data.DisplayData.heroes["undefined"] = new() { name = "undefined", displayName = "Nobody" };
        var path = game.Client.Platform.Folder.PathOf("Descriptions.json");

        Data.StreamerPrintDescriptions();

        var cards = Json.Read<Dictionary<string, BotDto>>(File.ReadAllText(path));
        // The order counts as well: characters, then treasures, spells and items.
        Assert.Equal(["CAT", "IMP", "CHEST", "SMITE", "BOW"], cards.Keys);
        Assert.Equal("2/4 Level 3 Neutral Demon. Slay: +2/1.", cards["IMP"].description);
        // The upgraded text doubles stats 1 and 2, from +2/1 to +4/2.
        Assert.Equal("Slay: +4/2.", cards["IMP"].descriptionUpgraded);
        Assert.Matches(@"^\d\d/\d\d/\d{4} \d\d:\d\d:\d\d$", File.ReadAllText(path.Replace(".json", "Date.txt")));

        // A folder in the file's place makes the second write fail, and the file has to go first
        // because both need the same name.
        File.Delete(path);
        Directory.CreateDirectory(path);
        Data.StreamerPrintDescriptions();
        Assert.Contains("Descriptions.json", Assert.Single(game.Host.Logged.Errors));
    }

    /// <summary>
    /// Ten digit sprites at size zero, expected at the head of each description. It has to be a
    /// constant because the rows above build their expected texts from it.
    /// </summary>
    private const string HiddenDigits =
        "<size=0%><sprite name=nrsD_0><sprite name=nrsD_1><sprite name=nrsD_2><sprite name=nrsD_3><sprite name=nrsD_4>"
        + "<sprite name=nrsD_5><sprite name=nrsD_6><sprite name=nrsD_7><sprite name=nrsD_8><sprite name=nrsD_9></size>";

    /// <summary>
    /// The match is lazy and tied to the start, so blocks brought along by quoted cards stay in the
    /// text.
    /// </summary>
    private static string Visible(string text) => Regex.Replace(text, "^<size=0%>.*?</size>", "");

    /// <summary>
    /// Sprites are tags too, so a number drawn with them disappears altogether.
    /// </summary>
    private static string Plain(string text) => Regex.Replace(text, "<[^<>]+>", "");

    /// <summary>The template that the game ships for a character.</summary>
    private static string BuiltInTemplate(string name) =>
        BuiltIn
            .List("texts/DisplayData-en")
            .Select(path => Json.Read<DisplayData>(BuiltIn.ReadText(path)).characters)
            .First(characters => characters.ContainsKey(name))[name]
            .description;

    /// <summary>A level 3 card whose stats are 1, 2, 3 and whose display name is its key in capitals.</summary>
    private static StatDisplay Define<T>(SlotMap<string, T> cards, DisplayMap displays, string name, string template)
        where T : StatBase, new()
    {
        // Assigning by key replaces an earlier card of that name, which lets a test define one
        // again.
        cards[name] = new()
        {
            name = name,
            level = 3,
            stat1 = 1,
            stat2 = 2,
            stat3 = 3,
        };
        return displays[name] = new()
        {
            name = name,
            displayName = name.ToUpperInvariant(),
            description = template,
        };
    }

    private string Character(string template, string upStats = "", string name = "card")
    {
        // Stats 4 and 5 are set after Define, which makes a new record holding only the first
        // three.
        var display = Define(data.characters, Data.DisplayData.characters, name, template);
        (display.upStats, data.characters[name].stat4, data.characters[name].stat5) = (upStats, 4, 5);
        return display.GetCharacterDescription(data, board, data.characters[name], character);
    }
}
