/*
 * Leads the player through the deletion with a counter, _deleteProgress, and an array of step
 * pages of which at most one is active. The button on the account's page and the one on the
 * warning both call DeleteContinue, which shows the next step and, on its first call, also turns
 * the panel to deleteGroup. The confirming button runs DeleteAccount, which signs out after a
 * success. DeleteCancel sets the counter back to zero, which has to happen before the walk can
 * start again from the warning.
 */
using System.Collections;

namespace Duskmoot.Client;

// Deleting the account takes a step of warning and a step of confirmation, each a page of its own.
public partial class Settings
{
    /// <summary>
    /// The steps shown so far: 0 before the start, 1 at the warning, 2 at the confirmation.
    /// </summary>
    private int _deleteProgress;

    public List<ButtonSfx> deleteAccountStartButtons { get; } = [];

    public List<ButtonSfx> deleteAccountCancelButtons { get; } = [];

    /// <summary>
    /// Empty until DeletePage fills it. The order is that in which DeleteContinue shows the steps.
    /// </summary>
    public Node[] deleteAccountContainers { get; private set; } = [];

    public ButtonSfx deleteAccountConfirmButton { get; } =
        new(Theme.Danger with { Size = new(360, 76) }, ("settings-delete-confirm", "Delete My Account"))
        {
            Name = "Delete My Account",
        };

    public Node deleteGroup { get; }

    /// <summary>Shows the first page, or the next one.</summary>
    public void DeleteContinue()
    {
        if (_deleteProgress == 0)
            TurnTo(deleteGroup);
        // The old value is the index to show and the counter moves on: the first call shows page 0
        // and leaves 1, the second shows page 1 and leaves 2. A third would find 2 >= 2 and change
        // no page.
        var page = _deleteProgress++;
        if (page >= deleteAccountContainers.Length)
            return;
        // All steps are hidden first, so the one switched on below is the only one showing.
        foreach (var container in deleteAccountContainers)
            container.Active = false;
        deleteAccountContainers[page].Active = true;
    }

    public void DeleteCancel()
    {
        // Without the reset, the next DeleteContinue would neither turn to deleteGroup nor begin
        // at the warning.
        _deleteProgress = 0;
        TurnTo(normalGroup);
        foreach (var container in deleteAccountContainers)
            container.Active = false;
    }

    public void DeleteAccountRequest() => Run(DeleteAccount());

    private Node DeletePage()
    {
        var next = new ButtonSfx(Theme.Danger, ("settings-delete-next", "Go On")) { Clicked = DeleteContinue };
        deleteAccountStartButtons.Add(next);
        deleteAccountConfirmButton.Clicked = DeleteAccountRequest;
        deleteAccountContainers =
        [
            DeleteStep(
                (
                    "settings-delete-warn",
                    "Deleting your account takes your name, ratings, cosmetics and currencies away for good."
                ),
                next
            ),
            DeleteStep(
                ("settings-delete-last", "This cannot be undone. Delete the account now?"),
                deleteAccountConfirmButton
            ),
        ];
        return new Node
        {
            Anchor = Anchor.Fill,
            Active = false,
            Children =
            [
                new Picture(IconArt.Figure("broken-skull", size: 128))
                {
                    // Belongs to the group and not to a step, so it stays in place while the steps
                    // change.
                    Anchor = Anchor.Top,
                    Y = -16,
                    Size = new(128),
                },
                .. deleteAccountContainers,
            ],
        };
    }

    private Node DeleteStep(UiText text, ButtonSfx onward)
    {
        // Each step has a cancel button of its own, listed in the order of the steps; only the
        // onward button differs between them.
        var cancel = new ButtonSfx(Theme.Plain, ("cancel", "Cancel")) { Clicked = DeleteCancel };
        deleteAccountCancelButtons.Add(cancel);
        return new Node
        {
            Anchor = Anchor.Fill,
            Active = false,
            Children =
            [
                new UiLabel(text)
                {
                    Style = Theme.Body with { Size = 34 },
                    Y = 120,
                    Width = 760,
                },
                new Row
                {
                    Anchor = Anchor.Bottom,
                    Spacing = 32,
                    Children = [cancel, onward],
                },
            ],
        };
    }

    private IEnumerator DeleteAccount()
    {
        // Hidden while the request is under way, so that it cannot be sent twice, and shown again
        // whatever the answer.
        deleteAccountConfirmButton.Active = false;
        // Read before the wait, so that it names the account the request was made for. If it is
        // null, the stored credential is kept.
        var account = Data.Get.UserInfoDto?.id;
        var request = Backend
            .Post($"/authentication/acc-delete.php", "DeleteAccoutnRequest")
            .LogFailure(RequestLog.FailedError)
            .Notify(NoticeSeconds);
        yield return request.Send(out var reply);
        deleteAccountConfirmButton.Active = true;
        if (!reply.Ok)
            yield break;

        // The device's instant credential is forgotten only if it signs in to the account that is gone.
        var storage = GameClient.Current.Storage;
        // With account 7 deleted, a stored credential for 7 is dropped and one for 9 stays.
        if (account is { } id && storage.InstantAccount?.id == id)
            storage.InstantAccount = null;
        if (HomeManager.Inst is { } home)
        {
            home.Logout();
            normalGroup.Alpha = 1;
            // Puts the counter and the pages back before the panel closes, so that it next opens
            // on its normal pages.
            DeleteCancel();
            Close();
        }
        else
        {
            // With no home scene to log out through, the session is signed out directly.
            Data.Get.SignOut();
        }
    }
}
