namespace Duskmoot.Client;

/// <summary>
/// Buttons that only a developer's account gets: name what is hovered, upload now, run the test cases (whose case in
/// play is named beside them), and hide these.
/// </summary>
internal sealed class DeveloperAids : Row
{
    private readonly Label hoverText = new()
    {
        Style = Theme.Name,
        Literal = true,
        Active = false,
    };

    // The case that the test runner plays.
    private readonly Label testText = new() { Style = Theme.Name, Literal = true };

    private readonly TestRunner tests;

    public DeveloperAids(MatchScreen screen)
    {
        (Anchor, Position, Spacing) = (Anchor.BottomLeft, new(8), 6);
        tests = screen.Session.Tests;
        Children =
        [
            Aid("Hover", () => hoverText.Active = !hoverText.Active),
            Aid("Send", () => screen.Session.Uploads.ActionSend(force: false)),
            Aid("Test", tests.RunTests),
            Aid("Hide", () => Active = false),
            testText,
            hoverText,
        ];
    }

    public static bool Permitted =>
        Data.Get.UserInfoDto is { } account && GameClient.Current.Config.DeveloperUserIds.Contains(account.id);

    protected override void Update()
    {
        if (hoverText.Active && Stage.Pointer.Hit is { } hit)
            hoverText.Text = hit.ToString();
        testText.Text = tests.testText;
    }

    private static ButtonSfx Aid(string caption, Action clicked) =>
        new(Theme.Plain.Small, caption) { Width = 110, Clicked = clicked };
}
