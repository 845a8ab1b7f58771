/*
 * Holds a player's cosmetics, and three favourites each for heroes, characters and titles. The
 * favourites are separate fields that the indexed getters and setters present as positions 0 to 2,
 * reading through Pick and writing through Put. SetField reaches cosmetics by a text key instead.
 * An unknown index or key changes nothing and does not throw.
 */
namespace Duskmoot.Rules;

/// <summary>A player's public look: name, cosmetics and favourites.</summary>
public class UserDisplayDto
{
    public int id;
    public string name = "";
    public string border = "";

    /// <summary>The board skin.</summary>
    public string board = "";
    public string profilepic = "";
    public string profileborder = "";
    public string title = "";
    public string outborder = "";
    public string background = "";
    public int achievements;
    public int achievementLevel;
    public string hero0 = "";
    public string hero1 = "";
    public string hero2 = "";
    public string char0 = "";
    public string char1 = "";
    public string char2 = "";
    public string title0 = "";
    public string title1 = "";
    public string title2 = "";

    /// <summary>
    /// Has to be declared because the copying constructor suppresses the implicit one, and
    /// UidHeroDto's constructors rely on it.
    /// </summary>
    public UserDisplayDto() { }

    /// <summary>Takes the name and the cosmetics, but neither achievements nor favourites.</summary>
    public UserDisplayDto(UserDisplayDto other)
    {
        id = other.id;
        name = other.name;
        border = other.border;
        board = other.board;
        profilepic = other.profilepic;
        title = other.title;
        profileborder = other.profileborder;
        outborder = other.outborder;
        background = other.background;
    }

    /// <summary>Sets one of the five profile cosmetics by its kind.</summary>
    public void SetField(string fieldName, string value)
    {
        switch (fieldName)
        {
            case "profilepic":
                profilepic = value;
                break;
            case "title":
                title = value;
                break;
            case "profileborder":
                profileborder = value;
                break;
            case "outborder":
                outborder = value;
                break;
            case "background":
                background = value;
                break;
            // The match is exact and case-sensitive. "border" and "board" also end here, since
            // they have no case: the call is logged and the object stays as it was.
            default:
                RulesLog.Error("Set field in UserDisplayDto not found " + fieldName);
                break;
        }
    }

    public string? GetHeroField(int index) => Pick(index, hero0, hero1, hero2);

    public string? GetCharField(int index) => Pick(index, char0, char1, char2);

    public string? GetTitleField(int index) => Pick(index, title0, title1, title2);

    public void SetHeroField(int index, string value) => Put(index, value, ref hero0, ref hero1, ref hero2);

    public void SetCharField(int index, string value) => Put(index, value, ref char0, ref char1, ref char2);

    public void SetTitleField(int index, string value) => Put(index, value, ref title0, ref title1, ref title2);

    /// <summary>
    /// The range test runs before the span is indexed, so -1 or 3 gives null and no exception.
    /// </summary>
    private static string? Pick(int index, params ReadOnlySpan<string> favourites) =>
        index is >= 0 and <= 2 ? favourites[index] : null;

    /// <summary>
    /// The ref parameters let one method write to whichever three fields the caller names. Any
    /// other index is ignored without a log entry.
    /// </summary>
    private static void Put(int index, string value, ref string first, ref string second, ref string third)
    {
        if (index == 0)
            first = value;
        else if (index == 1)
            second = value;
        else if (index == 2)
            third = value;
    }
}
