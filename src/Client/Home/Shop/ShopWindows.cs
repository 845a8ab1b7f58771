namespace Duskmoot.Client;

/// <summary>The windows of the shop. Their names are what the breadcrumb shows.</summary>
public enum ShopWindows
{
    Shop,
    Daily,
    Heroes,
    Cosmetics,
    HeroSkins,
    Borders,
    Boards,
    Decorations,
    ProfilePictures,
    ProfileBorder,
    Titles,
    OutBorder,
    Background,
}
