using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A round portrait, cut into one tile for each of a player's heroes.</summary>
public sealed class HeroImageContainerBehaviour : Node
{
    // Each tile is left, bottom, width and height, in quarters of the portrait.
    private static readonly string[] Layouts =
    [
        "0044",
        "0024 2024",
        "0024 2222 2022",
        "0222 2222 0022 2022",
        "0222 2222 0022 2012 3012",
        "0222 2222 0012 1012 2012 3012",
        "0222 3212 2212 1012 0012 3012 2012",
        "0212 1212 2212 3212 0012 1012 2012 3012",
        "0212 1212 2212 3212 0012 1012 2012 3111 3011",
    ];

    private string hoverHero = "";

    public HeroImageContainerBehaviour(Vector2 size) => (Size, Mask) = (size, Contour.Ellipse);

    public Action<string>? HoverActionName { get; set; }

    public Action? HoverStopAction { get; set; }

    /// <summary>Whether the last skin that was asked for has art.</summary>
    public bool HasSkin { get; private set; }

    /// <param name="boardUid">The player whose skins are worn in the match; they win over <paramref name="skins" />.</param>
    public Dictionary<string, HeroImageBehaviour> Display(
        IReadOnlyList<string> heroes,
        int boardUid,
        IReadOnlyDictionary<string, string>? skins = null
    )
    {
        HasSkin = false;
        DestroyChildren();
        Dictionary<string, HeroImageBehaviour> portraits = [];
        foreach (var (index, hero) in heroes.Index())
        {
            var portrait = new HeroImageBehaviour(
                ArtOf(hero, boardUid, skins),
                Tile(index, heroes.Count),
                heroes.Count > 1
            )
            {
                HoverChanged = over => SetHover(hero, over),
            };
            portraits[hero] = Add(portrait);
        }
        // Behind the frame, so that the portraits shift under a tilt.
        Depth = Settings.AnimationsOn ? 45 : 0;
        return portraits;
    }

    private Rect Tile(int index, int count)
    {
        var tile = count <= Layouts.Length ? Layouts[count - 1].Split(' ')[index] : Layouts[0];
        var corner = Quarters(tile[0], tile[1]);
        return new(corner, corner + Quarters(tile[2], tile[3]));

        Vector2 Quarters(char x, char y) => new Vector2(x - '0', y - '0') * Size / 4;
    }

    private StatDisplay? ArtOf(string hero, int boardUid, IReadOnlyDictionary<string, string>? skins)
    {
        var worn =
            boardUid > 0 ? MatchSession.Inst?.People.peopleAndEmotesDto.heroSkins.GetValueOrDefault(boardUid) : null;
        if ((worn?.GetValueOrDefault(hero) ?? skins?.GetValueOrDefault(hero)) is { } skin)
        {
            var art = Data.DisplayData.cosmetics.GetValueOrDefault(skin);
            HasSkin = art is { HasImage: true };
            if (HasSkin)
                return art;
        }
        return Data.DisplayData.heroes.GetValueOrDefault(hero);
    }

    private void SetHover(string hero, bool over)
    {
        if (over)
        {
            hoverHero = hero;
            HoverActionName?.Invoke(hero);
        }
        else if (hoverHero == hero)
        {
            hoverHero = "";
            HoverStopAction?.Invoke();
        }
    }
}
