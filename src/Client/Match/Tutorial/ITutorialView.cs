namespace Duskmoot.Client;

/// <summary>What shows the guided tutorial's hints.</summary>
public interface ITutorialView
{
    /// <summary>The script has entered a stage, which may hide or show the shop.</summary>
    void StageChanged(int stage);
}
