using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// The steps that the rules ask for, one file for each kind. A step does nothing until it is played. One whose card
/// or slot is not there ends at once.
/// </summary>
public sealed partial class BrawlVisuals(MatchScreen screen) : IVisuals
{
    // Steps are numbered as they are made. Those made before the fight's board was last drawn whole hold snapshots
    // that the board on screen has gone past, such as each aura's gain at the start of a fight: they still play, but
    // leave the cards bound to the newer records, or the cards would show the gains only partly added up.
    private int made;
    private int drawnAfter;
    private VisualStep? playing;

    private bool InBrawl => screen.Seat.phase != SeatPhase.Recruit;

    /// <summary>The routine of a step that this class made.</summary>
    public static IEnumerator RoutineOf(IVisualStep step) => ((VisualStep)step).Begin();

    public void Play(IVisualStep step) => screen.Run(RoutineOf(step));

    public IVisualStep VisualDelay(float delay) => Step(() => delay);

    public IVisualStep Delay(float delay, IVisualStep? step = null)
    {
        return Step(Steps);

        IEnumerator Steps()
        {
            yield return Wait.Seconds(delay);
            if (step is not null)
                Play(step);
        }
    }

    public IVisualStep Sound(string name, float wait = 0) =>
        Step(() =>
        {
            AudioManager.Sfx(name);
            return wait;
        });

    private VisualStep Step(Func<IEnumerator> steps) => new(this, ++made, steps);

    /// <summary>A step that acts at once, and ends in the next frame.</summary>
    private VisualStep StepThenFrame(Action act)
    {
        return Step(Steps);

        IEnumerator Steps()
        {
            act();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>A step that acts at once, and then waits for the seconds that it returns.</summary>
    private VisualStep Step(Func<float> act)
    {
        return Step(Steps);

        IEnumerator Steps()
        {
            if (act() is > 0 and var seconds)
                yield return Wait.Seconds(seconds);
        }
    }

    private CharSpace? SlotOf(int uid, CharData character) =>
        screen.Side(uid).CharacterSpaces.GetValueOrDefault(character.positionCurrent);

    /// <summary>The fight's card in the character's place, which for a familiar is its host's.</summary>
    private CharDisplayBehaviour? CardAtPlaceOf(int uid, CharData character)
    {
        if (screen.Side(uid).brawlDisplays.GetValueOrDefault(character.positionCurrent) is { IsDestroyed: false } card)
            return card;
        Log.Info($"Util char not here: {character}");
        return null;
    }

    /// <summary>The character's own card in the fight.</summary>
    private CharDisplayBehaviour? CardOf(int uid, CharData character)
    {
        var card = CardAtPlaceOf(uid, character);
        // A familiar that was revived or copied stands on a place by itself.
        if (card is null || character.familiarIndex == -1 || card.CharData.IsFamiliar())
            return card;
        return card.FamiliarDisplays.GetValueOrDefault(character.familiarIndex) is { IsDestroyed: false } own
            ? own
            : null;
    }

    /// <summary>In the shop a card shows the live record, and must go on doing so.</summary>
    private CharDisplayBehaviour? Bind(int uid, CharData character)
    {
        if (!InBrawl)
            return character.Display;
        var card = CardOf(uid, character);
        if (playing is not { Number: var number } || number > drawnAfter)
            card?.CharData = character;
        return card;
    }

    private ParticleSystem PlayAt(Effect effect, Node target) =>
        screen.particleContainer.Play(effect, target.WorldPosition);

    private sealed class VisualStep(BrawlVisuals owner, int number, Func<IEnumerator> steps) : IVisualStep
    {
        public int Number => number;

        public IEnumerator Begin()
        {
            var routine = steps();
            while (Advance(routine))
                yield return routine.Current;
        }

        // The step in hand is known to the cards it binds, through every stretch that it plays.
        private bool Advance(IEnumerator routine)
        {
            var outer = owner.playing;
            owner.playing = this;
            try
            {
                return routine.MoveNext();
            }
            finally
            {
                owner.playing = outer;
            }
        }
    }
}
