/*
 * Passes redraws to the own treasure row, effects to VisualFunctions, and the choice of a treasure
 * to the picker on the overlay layer. Opening the picker is the one step that waits, in a routine
 * on the screen.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>Redraws the own treasures, and opens and closes their picker.</summary>
internal sealed class TreasureView(MatchScreen screen) : ITreasureView
{
    private TreasureRow Row => screen.Own.Treasures;

    private TreasureSelectionBehaviour Picker => screen.treasureSelectionBehaviour;

    public void TreasureSpacesSpawn() => Row.TreasureSpacesSpawn(screen.data, screen.board);

    public void TreasureUpdate() => Row.TreasureUpdate(screen.board);

    public void NewTreasureVisuals(TreasureData treasure)
    {
        // The row is brought in line with the board before the treasure's display is read; a
        // treasure without one gets only the sound.
        TreasureUpdate();
        float speed = AudioManager.Sfx("treasure-get");
        treasure.Display?.NewTreasureVisuals(speed);
    }

    /// <summary>
    /// An index outside the row yields null, and nothing happens.
    /// </summary>
    public void DestroyVisuals(int index) => Row.TreasureDisplays.ElementAtOrDefault(index)?.DestroyVisuals();

    public void TreasureVisualByAction(string action) => VisualFunctions.TreasureVisualByAction(action);

    public void TreasureVisualByName(string treasureName) => VisualFunctions.TreasureVisualByName(treasureName);

    public void TreasureVisualByIndex(int index) => VisualFunctions.TreasureVisualByIndex(index);

    public void ShowChoices(float delay = 0) => screen.Run(Offer(delay));

    public void ChoiceRemove() => Picker.ChoiceRemove();

    public void Finish() => Picker.Finish();

    // Never within the rule that asked, which may be half done, and never over a brawl.
    private IEnumerator Offer(float delay)
    {
        yield return Wait.Seconds(delay);
        // The board is read only after both waits, so choices that were taken meanwhile, or a
        // match that has finished, leave the picker closed.
        yield return Wait.Until(() => !screen.Session.Brawl.IsActive);
        if (screen.board.treasureChoices.Count > 0 && !screen.Session.IsFinished)
            Picker.ShowChoices();
    }
}
