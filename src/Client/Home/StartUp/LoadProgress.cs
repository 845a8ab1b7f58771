namespace Duskmoot.Client;

/// <summary>Moves the start-up bar: a unit for each loading step, each card examined and each image fetched.</summary>
internal sealed class LoadProgress(ProgressBar loadingBar)
{
    private const int LoadSteps = 3;
    private const int ImagesFinishedUnits = 20;

    private int progressMax = LoadSteps + ImagesFinishedUnits;
    private int progressCount;

    public void LoadDecrement() => Advance(1);

    public void ImagesFinished() => Advance(ImagesFinishedUnits);

    /// <summary>More work has turned up, so the bar steps back.</summary>
    public void Expect(int units)
    {
        progressMax += units;
        ProgressUpdate();
    }

    public void Advance(int units)
    {
        progressCount += units;
        ProgressUpdate();
    }

    private void ProgressUpdate() => loadingBar.FillTo((float)progressCount / progressMax, 0.5f);
}
