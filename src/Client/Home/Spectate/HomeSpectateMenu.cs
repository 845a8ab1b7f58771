using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// Finds a player's running match by their name, and enters it to watch. Only the accounts that the configuration
/// lists see it; the server checks the same itself.
/// </summary>
public sealed class HomeSpectateMenu : Dialog
{
    public const string NameKey = "spectateName";

    private const float NoticeSeconds = 1.5f;

    public HomeSpectateMenu()
        : base(("spectate-title", "Watch a Match"), new(760, 440))
    {
        spectateNameInput = new TextField(Theme.Field)
        {
            Name = "Player name",
            Anchor = Anchor.TopEdge,
            Y = -92,
            Height = 64,
            MaxLength = 64,
            Text = Settings.Store.GetString(NameKey, ""),
            Submitted = UsernameSearch,
        }.WithHint(("spectate-name", "The player's name"));
        spectateButton = new(Theme.Confirm, ("spectate-search", "Watch"))
        {
            Anchor = Anchor.Bottom,
            Y = 10,
            Clicked = UsernameSearch,
        };
        Content =
        [
            new UiLabel(
                (
                    "spectate-explain",
                    "Names are matched exactly, capitals included. You watch about a minute and a half behind."
                )
            )
            {
                Style = Theme.Body,
                Anchor = Anchor.TopEdge,
                Height = 76,
            },
            spectateNameInput,
            spectateButton,
        ];
        ShowButton = new(("spectate", "Spectate"), "spyglass", Open) { Active = Permitted };
    }

    /// <summary>Whether this account may look players up by name.</summary>
    public static bool Permitted =>
        Data.Get.UserInfoDto is { } account && GameClient.Current.Config.SpectateUserIds.Contains(account.id);

    public TextField spectateNameInput { get; }

    public ButtonSfx spectateButton { get; }

    /// <summary>For the front page's tools; shown only to the accounts that may search.</summary>
    public MenuButton ShowButton { get; }

    public void UsernameSearch()
    {
        var name = spectateNameInput.Text;
        Settings.Store.SetString(NameKey, name);
        Settings.Store.Save();
        Run(UsernameSearchEnumerator(name));
    }

    public static IEnumerator UsernameSearchEnumerator(string name) =>
        Search(() => Backend.Get($"/game/spectate.php?name={name}&action=name", nameof(UsernameSearchEnumerator)));

    /// <summary>Watches the match of a player known by id, as the standings of a tournament offer. Run it on Home.</summary>
    public static IEnumerator UidSearchEnumerator(int uid) =>
        Search(() => Backend.Get($"/game/spectate.php?uid={uid}&action=uid", nameof(UidSearchEnumerator)));

    // Each try tells of its own failure, so that a refusal is never silent.
    private static IEnumerator Search(Func<ApiRequest> request)
    {
        for (int attempt = 0; attempt < Backend.ConnectionRetries; attempt++)
        {
            yield return request().LogSuccess(RequestLog.Answered).Send(out var reply);
            if (
                reply.Ok
                && !reply.IsEmpty
                && Json.TryRead<QueueResultDto>(reply.Text, out var ticket)
                && ticket.lobby != -1
            )
            {
                HomeManager.Inst?.Entry.GameFound(ticket);
                yield break;
            }
            if (!reply.Ok && NoticeFor(reply.Status) is { } notice)
                Util.Message(notice, NoticeSeconds);
        }
    }

    private static string? NoticeFor(int status) =>
        status switch
        {
            0 => Backend.CannotConnect,
            403 => "User not in a game.",
            404 => "User not found. Please check capitalization",
            500 => Backend.ServerError,
            _ => null,
        };
}
