/*
 * Puts the choice between leaving and resuming an interrupted match to the player; both buttons
 * hand straight over to the InLobbyCheck, which does the work.
 */
namespace Duskmoot.Client;

/// <summary>Offers the way back into an interrupted match, or out of it.</summary>
internal sealed class ReconnectPanel : HomePanel
{
    private readonly InLobbyCheck check;

    public ReconnectPanel(InLobbyCheck check)
        : base(("reconnect-title", "Your Match Awaits"), 760)
    {
        this.check = check;
        AddRange(
            Words(("reconnect-text", "You are still in a match. If you leave it, you take the last open place.")),
            SideBySide(
                new ButtonSfx(Theme.Danger, ("reconnect-leave", "Leave")) { Clicked = check.LeaveGame },
                new ButtonSfx(Theme.Confirm, ("reconnect", "Reconnect")) { Clicked = check.Reconnect }
            )
        );
    }

    /// <summary>
    /// Rests both buttons while a leave is under way, and frees them again if it ends with the
    /// panel still up.
    /// </summary>
    protected override void Update() => Interactable = !check.IsLeaving;
}
