/*
 * Builds a small panel with two buttons, both of which end in SetOnce, which records the answer
 * and takes the panel away. The answer is kept in an Answered object held by the game client
 * rather than in the panel, so a panel built later in the same run starts inactive.
 */
namespace Duskmoot.Client;

/// <summary>Invites the player to the promoted page, if one is set, until either button was pressed in this run.</summary>
internal sealed class KickstarterOnlyOnce : HomePanel
{
    public KickstarterOnlyOnce()
        : base(("promotion-title", "Lend a Hand"), 460)
    {
        var client = GameClient.Current;
        Anchor = Anchor.TopRight;
        Position = new(-24, -160);
        Padding = Padding with { Left = 32, Right = 32 };
        // An empty address means there is nothing to promote, so the panel stays hidden whatever
        // was answered.
        Active = client.Config.PromotionAddress is not "" && !client.Single<Answered>().once;
        AddRange(
            Words(("promotion-text", "Enjoying Duskmoot?\nHelp it grow.")),
            SideBySide(
                new ButtonSfx(Theme.Plain.Small, ("promotion-dismiss", "No Thanks")) { Clicked = SetOnce },
                new ButtonSfx(Theme.Reward.Small, ("promotion-open", "Show Me")) { Clicked = Visit }
            )
        );
    }

    private void Visit()
    {
        TextLinkHandler.Open(GameClient.Current.Config.PromotionAddress);
        SetOnce();
    }

    private void SetOnce()
    {
        GameClient.Current.Single<Answered>().once = true;
        this.Leave(0.3f);
    }

    private sealed class Answered
    {
        public bool once { get; set; }
    }
}
