using System.Collections;

namespace Duskmoot.Client;

/// <summary>The start-up bar, with tips above it, and the question before a download.</summary>
internal sealed class LoadingWindow : TabDisplay
{
    private const float PromptFadeSeconds = 0.25f;

    private readonly ProgressBar loadingBar = new() { Y = -400, Size = new(760, 40) };
    private readonly LoadingTipsBehaviour loadingTips = new() { Y = -190, Active = false };
    private readonly Label loadingConfirmSizeText = HomePanel.Words("");
    private readonly HomePanel loadingConfirmationContainer = new(("download-title", "New Pictures"), 760)
    {
        Y = -170,
        Active = false,
    };
    private bool confirmed;

    public LoadingWindow()
        : base(HomeManager.TabOf(WindowsEnum.Loading))
    {
        loadingBar.Caption.Translate(("loading", "Loading…"));
        var loadingConfirmationButton = new ButtonSfx(Theme.Confirm, ("download", "Download"))
        {
            Clicked = LoadingImageConfirm,
        };
        loadingConfirmationContainer.AddRange(loadingConfirmSizeText, loadingConfirmationButton);
        Children = [loadingBar, loadingTips, loadingConfirmationContainer];
    }

    /// <summary>Empties the bar for a new attempt.</summary>
    public LoadProgress Restart()
    {
        loadingBar.StopTweens();
        loadingBar.Value = 0;
        loadingConfirmationContainer.Active = false;
        return new(loadingBar);
    }

    public void ShowTips() => loadingTips.Active = true;

    /// <summary>
    /// Waits until the player has agreed. Once they have, a later check in the same scene asks again but goes on at once.
    /// </summary>
    public IEnumerator LoadingImageAsk(int normal, int front)
    {
        var size = Math.Max(MathF.Round(front * 0.4f + normal * 0.1f), 0.5f);
        UiText question = ("download-size", "The game needs to download {amount} images (approximately {size}MB).");
        loadingConfirmSizeText.Text = Placeholders.Fill(question.ToString(), new { amount = normal + front, size });
        loadingTips.Active = false;
        loadingConfirmationContainer.Enter(PromptFadeSeconds);
        yield return Wait.Until(() => confirmed);
    }

    private void LoadingImageConfirm()
    {
        loadingConfirmationContainer.Leave(PromptFadeSeconds);
        confirmed = true;
    }
}
