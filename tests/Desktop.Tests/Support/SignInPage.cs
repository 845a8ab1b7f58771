namespace Duskmoot.Desktop.Tests;

/// <summary>Where the first start's sign-in page puts its controls, on the game's canvas.</summary>
internal static class SignInPage
{
    public static readonly Look Begin = new("The sign-in page's Begin", 820, 910, 647, Look.Green);
    public static readonly (int X, int Y) NameField = (958, 575);

    /// <summary>Waits for the page, and begins as a newcomer of that name.</summary>
    public static void SignUp(WindowPlayer player, string name)
    {
        player.Await(Begin);
        player.Click(NameField);
        player.Type(name);
        player.Press(Begin);
    }
}
