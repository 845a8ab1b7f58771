/*
 * Changes the account through its page in the panel, which is built once by AccountPage and
 * refilled by FillAccount whenever the panel opens outside a match. A click starts a coroutine,
 * after a check of the input for the e-mail and the passwords, and that coroutine sends a PUT
 * through Backend and goes on when the answer is there. Data.Get.UserInfoDto is the shared state:
 * it decides which forms show and whether a name is free or has a price. A successful change of
 * e-mail, name or Discord name ends in AccountReload, which fetches the account's resources anew
 * when the home scene is there.
 */
using System.Collections;

namespace Duskmoot.Client;

// The account's page: an e-mail for an account that has none, the password, the name and the Discord name. A change
// waits for its answer however long it takes, so that one that went through is never reported as unsent.
public partial class Settings
{
    /// <summary>The price of a new name, in books.</summary>
    public const int NameChangeBooks = 25;

    /// <summary>
    /// The limit is inclusive and counts characters as typed, spaces too: six pass, five are
    /// refused. It holds for the first password and for a changed one.
    /// </summary>
    private const int ShortestPassword = 6;

    /// <summary>
    /// The row for an account without an e-mail. It and accountParentHave take turns: FillAccount
    /// shows one or the other by emailSet.
    /// </summary>
    public Node accountParent { get; private set; } = null!;

    public Node accountParentHave { get; private set; } = null!;

    public TextField accountInputEmail { get; } = AccountField(("email", "E-mail"));

    public TextField accountInputPw { get; } = AccountField(("password", "Password"), secret: true);

    public ButtonSfx accountButton { get; } = new(FormButton(Theme.Primary), ("settings-email-set", "Add E-mail"));

    public TextField accountInputPwChange { get; } =
        AccountField(("settings-new-password", "New password"), secret: true);

    public ButtonSfx accountButtonChange { get; } =
        new(FormButton(Theme.Primary), ("settings-password-change", "Change Password"));

    public TextField inGameNameInput { get; } = AccountField(("settings-name", "Name in the game"), maxLength: 32);

    public ButtonSfx inGameNameSubmitFree { get; } = new(FormButton(Theme.Primary), ("settings-name-set", "Set Name"));

    public ButtonCrystalOrBooks inGameNameSubmitBuy { get; } = new();

    public TextField discordInputPw { get; } = AccountField(("settings-discord", "Discord name"), maxLength: 64);

    public ButtonSfx discordButton { get; } = new(FormButton(Theme.Primary), ("settings-discord-set", "Save"));

    /// <summary>
    /// Null until AccountPage has run, which the constructor calls only outside a match. Open calls
    /// FillAccount under the same condition, so the two must stay in step.
    /// </summary>
    private Node accountForms = null!;
    private Node accountMissing = null!;

    private static ClientConfig Config => GameClient.Current.Config;

    private Node AccountPage()
    {
        // The handlers are attached here because a property's initializer cannot refer to the
        // instance's own methods.
        accountButton.Clicked = SetEmailPassword;
        accountButtonChange.Clicked = SetEmailPasswordChange;
        // The name is not checked before it is sent, so an empty field goes out like any other
        // text and the answer decides.
        inGameNameSubmitFree.Clicked = () => Run(SetInGameNameRequest(books: false));
        discordButton.Clicked = () => Run(SetDiscordRequest());
        var deleteStart = new ButtonSfx(FormButton(Theme.Danger), ("settings-delete", "Delete Account"))
        {
            Clicked = DeleteContinue,
        };
        // The constructor builds this page before the deletion page, so at home this button comes
        // first in the list, ahead of the one that leads from the warning to the confirmation.
        deleteAccountStartButtons.Add(deleteStart);

        accountParent = FormRow(accountInputEmail, accountInputPw, accountButton);
        accountParentHave = FormRow(accountInputPwChange, accountButtonChange);
        accountForms = new Column
        {
            Anchor = Anchor.Top,
            Spacing = 22,
            Children =
            [
                new UiLabel(("settings-login", "Sign-in")) { Style = Theme.Subheading },
                accountParent,
                accountParentHave,
                new UiLabel(("settings-name-title", "Name")) { Style = Theme.Subheading },
                FormRow(inGameNameInput, inGameNameSubmitFree, inGameNameSubmitBuy),
                new UiLabel(("settings-discord-title", "Discord")) { Style = Theme.Subheading },
                FormRow(discordInputPw, discordButton),
                new Picture(PanelArt.Divider) { Size = new(520, 24) },
                deleteStart,
            ],
        };
        // Hidden at first; FillAccount shows either this line or the forms, never both.
        accountMissing = new UiLabel(("settings-no-account", "Sign in first to change your account."))
        {
            Style = Theme.Body,
            Active = false,
        };
        return new Node { Anchor = Anchor.Fill, Children = [accountForms, accountMissing] };
    }

    /// <summary>Shows the account as the session last loaded it.</summary>
    private void FillAccount()
    {
        // Null when no account is loaded. The forms are then hidden and their fields keep whatever
        // they held.
        var info = Data.Get.UserInfoDto;
        accountForms.Active = info is not null;
        accountMissing.Active = info is null;
        if (info is null)
            return;
        accountParent.Active = !info.emailSet;
        accountParentHave.Active = info.emailSet;
        // A name typed but not sent is replaced by the loaded one at the next opening. A missing
        // name becomes empty text.
        discordInputPw.SetSilently(info.discordName ?? "");
        inGameNameInput.SetSilently(info.name ?? "");
        OfferNameChange(info);
    }

    /// <summary>A first name is free; another costs books or crystals, and only what the balance covers is offered.</summary>
    private void OfferNameChange(UserInfoDto info)
    {
        // Null and empty text both count as having no name yet.
        var unnamed = string.IsNullOrEmpty(info.name);
        inGameNameSubmitFree.Active = unnamed;
        inGameNameSubmitBuy.Active = !unnamed;
        // The first callback pays with crystals, the second with books. The free button sends the
        // same request as the crystal one, with books false, so nothing in the request itself
        // tells those two apart.
        inGameNameSubmitBuy.Init(
            NameChangeBooks,
            () => Run(SetInGameNameRequest(books: false)),
            () => Run(SetInGameNameRequest(books: true))
        );
    }

    /// <summary>
    /// The checks run in order and the first that fails shows its message, with nothing sent. The
    /// address loses its outer spaces, so " a@b " is sent as "a@b", while the password is kept
    /// exactly as typed. If no account is loaded, the emailSet check lets the request through.
    /// </summary>
    private void SetEmailPassword()
    {
        // A stray space would give an address that the player could never sign in with.
        var (email, password) = (accountInputEmail.Text.Trim(), accountInputPw.Text);
        if (!email.Contains('@'))
            Message("Email must contain an @.");
        else if (password.Length < ShortestPassword)
            Message("Please enter a longer password.");
        else if (Data.Get.UserInfoDto?.emailSet == true)
            Message("Your e-mail is already set.");
        else
            Run(SetEmailPasswordRequest(email, password));
    }

    private IEnumerator SetEmailPasswordRequest(string email, string password)
    {
        var request = Backend
            .Put($"/authentication/steam-email.php", "SetEmailPassword")
            .WithJson(new EmailPasswordDto { email = email, password = password }, timesOut: false)
            .LogSuccess("SetEmailPasswordRequest request successful. Response: {answer}")
            .LogFailure(RequestLog.FailedError)
            .Notify(NoticeSeconds);
        // Send hands out the reply object before the wait begins, so reply may be read only after
        // this yield has resumed.
        yield return request.Send(out var reply);
        // A failed request leaves both rows and the typed text as they are, ready for another try.
        if (!reply.Ok)
            yield break;
        Message("Setting email/pw worked.");
        // The rows are swapped by hand because AccountReload does not call FillAccount; without
        // this the form for a first e-mail would stay until the panel is opened again.
        accountParent.Active = false;
        accountParentHave.Active = true;
        yield return AccountReload();
    }

    private void SetEmailPasswordChange()
    {
        if (accountInputPwChange.Text.Length < ShortestPassword)
            Message("Please enter a longer password.");
        else
            Run(SetEmailPasswordChangeRequest(accountInputPwChange.Text));
    }

    /// <summary>
    /// No AccountReload follows here, unlike after the other changes, since nothing that the page
    /// shows depends on the password.
    /// </summary>
    private IEnumerator SetEmailPasswordChangeRequest(string password)
    {
        var request = Backend
            .Put($"/authentication/change.php?action=pw")
            .WithJson(new PasswordChangeDto { pw = password }, timesOut: false)
            .LogFailure(RequestLog.FailedError)
            .Notify(NoticeSeconds);
        yield return request.Send(out var reply);
        if (reply.Ok)
            Message("Changing password worked.");
    }

    private IEnumerator SetInGameNameRequest(bool books)
    {
        // Both name buttons are locked until the answer arrives, so that a second click cannot ask
        // for a second, perhaps paid, change. As the request does not time out, the lock lasts as
        // long as the wait.
        SetNameButtonsInteractable(false);
        // The way of paying travels in the query, as books=1 or books=0, and the name in the body.
        // The three statuses below have messages of their own.
        var request = Backend
            .Put($"/authentication/name-change.php?books={(books ? 1 : 0)}")
            .WithJson(new NameChangeDto { username = inGameNameInput.Text }, timesOut: false)
            .LogFailure(RequestLog.FailedError)
            .Notify(NoticeSeconds)
            .OnStatus(400, NameFiltered)
            .OnStatus(402, "You don't have enough currency.")
            .OnStatus(403, "This username is already taken. Please choose a different one.");
        yield return request.Send(out var reply);
        if (reply.Ok)
        {
            Message("Setting In-game name worked.");
            // The reload has to finish before the offer is worked out below. Without the yield, a
            // player who has just taken a first name would be judged by the account as it was
            // before.
            yield return AccountReload();
        }
        // The name may be the first, and the price paid: what is offered now follows the account as it stands.
        inGameNameSubmitFree.Interactable = true;
        // This runs after a failure too, or the buttons would stay locked. With an account loaded,
        // the buy button is set up again by Init; without one there is no name to go by and it is
        // simply unlocked.
        if (Data.Get.UserInfoDto is { } info)
            OfferNameChange(info);
        else
            inGameNameSubmitBuy.SetInteractible(true);
    }

    private IEnumerator SetDiscordRequest()
    {
        // Locked during the wait and unlocked before the reply is judged, so a failed save can be
        // tried again.
        discordButton.Interactable = false;
        var request = Backend
            .Put($"/authentication/discord.php")
            .WithJson(new DiscordNameDto { discord = discordInputPw.Text }, timesOut: false)
            .LogFailure(RequestLog.FailedError)
            .Notify(NoticeSeconds);
        yield return request.Send(out var reply);
        discordButton.Interactable = true;
        if (!reply.Ok)
            yield break;
        Message("Setting Discord name worked.");
        yield return AccountReload();
    }

    /// <summary>Shows the new name and balance at once, rather than at the next visit home.</summary>
    private static IEnumerator AccountReload()
    {
        // Without a home scene there is no loader to ask, and the routine ends at once.
        if (HomeManager.Inst is { } home)
            yield return home.Loader.GetResourcesRequest();
    }

    private void SetNameButtonsInteractable(bool on)
    {
        inGameNameSubmitFree.Interactable = on;
        inGameNameSubmitBuy.SetInteractible(on);
    }

    /// <summary>
    /// Put together at each read, from the configuration of that moment. The closing sentence
    /// depends on whether a support address is configured.
    /// </summary>
    private static string NameFiltered =>
        "This username triggered our swear-word filter."
        + (
            Config.SupportEmail is ""
                ? " Please choose a different one."
                : $" If you believe this to be mistake, contact us at {Config.SupportEmail} and we will change your username later."
        );

    /// <summary>
    /// The node is named by the English hint, so its name stays the same in all languages. The
    /// default length applies to the e-mail and both password fields; the name and the Discord name
    /// pass shorter limits.
    /// </summary>
    private static TextField AccountField(UiText hint, bool secret = false, int maxLength = 254) =>
        new TextField(Theme.Field)
        {
            Name = hint.English,
            Size = new(420, 60),
            Password = secret,
            MaxLength = maxLength,
        }.WithHint(hint);

    // Wider than the kit's small buttons: several languages need more room for these words than English does.
    private static ButtonStyle FormButton(ButtonStyle style) => style.Small with { Size = new(270, 54) };

    /// <summary>
    /// The controls become children of the row, so switching the row's Active hides or shows them
    /// together, as FillAccount does with the two sign-in rows.
    /// </summary>
    private static Row FormRow(params Node[] controls) => new() { Spacing = 18, Children = controls };
}
