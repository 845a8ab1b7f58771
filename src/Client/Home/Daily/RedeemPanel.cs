/*
 * Sends a typed code to the server and reports the outcome. Both the field's submit and the button
 * lead to RedeemCode, which starts RedeemRequest as a routine on the home window unless one is
 * still running. The request locks the button, waits for the reply, shows a readable reward in
 * redeemWindow, then reloads the resources and holds the lock for a short pause.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>Where a code is typed and sent, once at a time; what it grants is then shown in the reward window.</summary>
internal sealed class RedeemPanel : Column
{
    private const float FailurePause = 2;
    private const float SuccessPause = 1;

    private readonly HomeWindow window;
    private readonly RedeemWindow redeemWindow = new(("redeem-granted", "The code has brought you"));
    private Routine? redeeming;

    public RedeemPanel(HomeWindow window)
    {
        this.window = window;
        Width = 560;
        Padding = new(30, 30, 30, 30);
        Spacing = 18;
        redeemInput.WithHint(("redeem-hint", "Type a code"));
        redeemInput.Submitted = RedeemCode;
        Children =
        [
            new Panel(PanelArt.Plate) { Anchor = Anchor.Fill },
            new UiLabel(("redeem", "Redeem a Code")) { Style = Theme.Subheading },
            redeemInput,
            redeemButton,
            redeemParticles,
            new ButtonProfile("/", ""),
        ];
        redeemButton.Clicked = RedeemCode;
        // Added to the home window rather than to this column, so the dialog is not stacked among
        // its rows.
        window.Add(redeemWindow);
    }

    public TextField redeemInput { get; } =
        new(Theme.Field)
        {
            Name = "Code",
            Size = new(480, 64),
            MaxLength = 64,
        };

    public ButtonSfx redeemButton { get; } = new(Theme.Confirm, ("redeem-send", "Redeem"));

    public ParticleSystem redeemParticles { get; } =
        new(Emitters.Twinkles(Theme.Gold, Theme.Cream) with { Burst = 30, Size = (20, 50), Outward = (40, 200) });

    public void RedeemCode()
    {
        // Disabling the button does not cover the field, whose submit also comes here, so this
        // check is what keeps a second request out. It holds through the closing pause too.
        if (redeeming is { IsRunning: true })
        {
            Util.Message("Cannot send- waiting for old request.", HomeManager.NoticeSeconds);
            return;
        }
        // On the window, so that leaving the shop does not leave the button dead.
        redeeming = window.Run(RedeemRequest(redeemInput.Text));
    }

    public IEnumerator RedeemRequest(string code)
    {
        redeemButton.Interactable = false;
        try
        {
            var request = Backend
                .Post($"/game/shop.php?action=redeem&code={code}&client={Backend.Client}")
                .OnStatus(400, "You already redeemed this code.")
                .OnStatus(
                    403,
                    "Could not redeem referral code. You need to have created your account in the last 2 days."
                )
                .OnStatus(404, "Code not found. Please check the code again.")
                .OnStatus(405, "Could not redeem referral code. You can only redeem one referral code.")
                .Notify(HomeManager.NoticeSeconds);
            yield return request.Send(out var reply);
            if (!reply.Ok)
            {
                // The routine is still running during this pause, so a new try is refused for 2
                // seconds after a failure, against 1 after a success.
                yield return Wait.Seconds(FailurePause);
                yield break;
            }
            // The code has been granted even when its answer says nothing readable of what it brought.
            if (Json.TryRead<RedeemDto>(reply.Text, out var reward))
                redeemWindow.Show(reward);
            else
                Log.Warning("Redeem answer is not a reward: " + reply.Text);
            // Runs after an unreadable reward too, so that what was granted still turns up. The
            // callback rebuilds the shop's cosmetic lists if there is a shop.
            window.Home.Loader.ResourcesReload(() => ShopManager.Inst?.CosmeticsReloaded());
            redeemParticles.Play();
            yield return Wait.Seconds(SuccessPause);
        }
        finally
        {
            // Reached by the early exit after a failure as well, so both outcomes give the button
            // back.
            redeemButton.Interactable = true;
        }
    }
}
