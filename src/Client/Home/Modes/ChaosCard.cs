/*
 * Extends ModeCard with a lock: while the account's ShowChaos is false, a column with a progress
 * bar stands where the offer to play would be. Every ProfileChanged event reaches ShowUnlock,
 * which switches between the two and refills the bar. The skip button asks for confirmation, then
 * the session loader runs ProgressSkipRequest, which tells the server and, on success, loads the
 * resources again. The body text is not passed to the base constructor but supplied by the nested
 * ChaosHelp trait.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>The chaos mode. Until a rating has unlocked it, the card shows how far there is to go.</summary>
internal sealed class ChaosCard : ModeCard
{
    private readonly SessionLoader loader;
    private readonly ProgressBar unlockSlider = new() { Size = new(340, 34) };
    private readonly UiLabel unlockText = new("") { Style = Theme.Note with { Color = Theme.Gold }, Width = 370 };
    private readonly ButtonSfx unlockProgressSkipShow;
    private readonly Column unlockContainer;

    public ChaosCard(HomeWindow window)
        : base(window, "chaos", ButtonColor.Plum, IconArt.Figure("rolling-dices", "orchid", EmblemSize), "")
    {
        loader = window.Home.Loader;
        unlockProgressSkipShow = new(Theme.Plain.Small, ("unlock-skip", "Unlock Now"))
        {
            Width = 220,
            Clicked = AskToSkip,
        };
        unlockContainer = Add(
            new Column
            {
                Anchor = Anchor.Bottom,
                Y = 44,
                Spacing = 10,
                Children = [unlockText, unlockSlider, unlockProgressSkipShow],
            }
        );
        // ModeCard sets this text at 27; only the size changes here, so its MinSize of 20 still
        // holds.
        Text.Style = Text.Style with { Size = 24 };
        Text.AddTrait(new ChaosHelp());
        window.ProfileChanged += profile => ShowUnlock(profile.userInfo);
    }

    /// <summary>
    /// Offer and unlockContainer share the same place at the card's bottom, so exactly one of them
    /// is active after this.
    /// </summary>
    private void ShowUnlock(UserInfoDto account)
    {
        (Offer.Active, unlockContainer.Active) = (account.ShowChaos, !account.ShowChaos);
        var progress = account.ProgressChaosProgress;
        // Progress equal to ProgressNormalMax already counts as the second stage. The bar then
        // aims at ProgressChaosMax but still counts from zero, and the skip button goes away.
        var early = progress < UserInfoDto.ProgressNormalMax;
        var target = early ? UserInfoDto.ProgressNormalMax : UserInfoDto.ProgressChaosMax;
        // The cast must come before the division: 3 of 4 gives 0.75, whereas whole numbers would
        // give 0.
        unlockSlider.Value = (float)progress / target;
        unlockSlider.Caption.Text = $"{progress}/{target}";
        unlockProgressSkipShow.Active = early;
        unlockText.Translate(
            early
                ? ("unlock-early", "First earn a rating in Classic.")
                : ("unlock-late", "Halfway there: keep climbing!")
        );
    }

    private void AskToSkip() =>
        ConfirmDialog.Ask(
            ("unlock-skip-title", "Unlock Chaos?"),
            (
                "unlock-skip-text",
                "Chaos is meant for those who know the game. Open it now, without earning the rating first?"
            ),
            ("unlock-skip-yes", "Unlock"),
            () => loader.Run(ProgressSkipRequest())
        );

    private IEnumerator ProgressSkipRequest()
    {
        var request = Backend.Put($"/game/custom.php?action=progressSkip").Retried(pause: 0.2f);
        yield return request.Notify(HomeManager.NoticeSeconds).Send(out var reply);
        // After a failed request nothing is reloaded, so the card keeps showing the lock.
        if (reply.Ok)
            yield return loader.GetResourcesRequest();
    }

    /// <summary>Counts the cards that only this mode deals: those of negative weight.</summary>
    private sealed class ChaosHelp : LanguageTextBase
    {
        /// <summary>
        /// Gives null while the card data or the help texts are missing, since the counts below
        /// need both.
        /// </summary>
        protected override string? Translate()
        {
            if (
                Data.data is not { } data
                || Util.translateMultiple(["t-chaos-help", "t-chaos-help2"], "{0}\n\n{1}") is not { } help
            )
                return null;
            // Only weights below zero count: 3, 0, -1 and -2 make two extras.
            var extras = new
            {
                heroExtra = data.heroes.Values.Count(card => card.weight < 0),
                charExtra = data.characters.Values.Count(card => card.weight < 0),
                treasureExtra = data.treasures.Values.Count(card => card.weight < 0),
                spellExtra = data.spells.Values.Count(card => card.weight < 0),
            };
            return Placeholders.Fill(help, extras);
        }
    }
}
