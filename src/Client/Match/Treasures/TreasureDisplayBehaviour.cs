/*
 * Draws one slot of a board's treasures and keeps slot and treasure record pointing at each other,
 * so that whoever holds the record can reach its display. InitNoTreasure numbers and clears the
 * slot, InitWithTreasure fills it, and DestroyVisuals marks the treasure as spent until one of
 * them runs again. Counter values enter through CounterSet, which hides the counter, queues a
 * visual step during a brawl or draws at once through ShowCounter. Unlink must run before
 * treasureData is replaced or cleared, because it finds the old record through that property.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>A treasure slot, empty or filled.</summary>
public sealed class TreasureDisplayBehaviour : Node, ITreasureDisplay
{
    private static readonly float Diameter = MatchLayout.TreasureSize.X;

    private readonly Label posText = new() { Style = Theme.Number with { Size = 34 }, Alpha = 0.3f };
    private readonly Picture halo = RoundArt.Halo(Diameter, TreasureEffects.Gilt);
    private readonly Picture babyMimic = new(IconArt.Figure("mimic-chest", "gold")) { Size = new(40), X = -36 };
    private readonly Label nameContainer = new()
    {
        Style = Theme.Name with { Size = 18, MinSize = 11 },
        Size = new(104, 26),
        Y = -36,
    };
    private readonly ParticleSystem particleSet = new(TreasureEffects.Arrival);
    private readonly ParticleSystem particleDestroy = new(TreasureEffects.Burning) { Scale = new(0.6f) };
    private readonly ParticleSystem particleAladdin = new(TreasureEffects.GenieSlot)
    {
        PlaysOnEnable = true,
        Active = false,
    };
    private readonly Node artParent = new();
    private readonly TreasureDrag drag;
    private RoundArt? art;
    private int counterLast;

    public TreasureDisplayBehaviour()
    {
        Size = MatchLayout.TreasureSize;
        CatchesPointer = true;
        CachesAsImage = true; // slot, art and counter hold still between triggers
        drag = AddTrait(new TreasureDrag(this));
        abilityNotActiveContainer.Add(new Picture(IconArt.Figure("night-sleep", "lilac")) { Size = new(48) });
        Children =
        [
            new Picture(FrameArt.Slot(CardShape.Round)) { Size = RoundArt.WithOverhang(Diameter) },
            posText,
            halo,
            artParent,
            abilityNotActiveContainer,
            nameContainer,
            babyMimic,
            progressCounter,
            particleAladdin,
            particleSet,
            particleActivate,
            particleDestroy,
        ];
        // Hides the parts that belong to a treasure, so the slot looks right before either Init
        // method has run.
        Empty();
    }

    public static bool Dragging => Lift<TreasureDisplayBehaviour>.Card is not null;

    public TreasureData? treasureData { get; private set; }

    /// <summary>The slot's index among the board's treasures.</summary>
    public int SlotIndex { get; private set; }

    public ParticleSystem particleActivate { get; } = new(TreasureEffects.Activation);

    public ProgressCounter progressCounter { get; } = new() { Position = new(34, 34), Scale = new(0.9f) };

    /// <summary>Active while the treasure's condition is not met.</summary>
    public Node abilityNotActiveContainer { get; } =
        new Shape(Contour.Ellipse) { Size = new(Diameter), Fill = Theme.Night.Faded(0.62f) };

    /// <summary>Puts the lifted treasure down, if there is one.</summary>
    public static void CancelDrag() => Lift<TreasureDisplayBehaviour>.Card?.drag.PutDown();

    /// <summary>Opens the treasure's description, as a click on the slot does.</summary>
    public void ActionTreasureClick() => drag.Describe();

    /// <summary>
    /// The only place that sets SlotIndex, which IsDormant reads, so a slot past the first must go
    /// through here before it takes a treasure. The label counts from one: position 0 shows "1".
    /// The genie's particles are also decided only here, for the player's own board with that hero,
    /// and only in the last available slot: with 4 spaces, position 3.
    /// </summary>
    public void InitNoTreasure(int position, BoardDto? board)
    {
        (SlotIndex, posText.Text) = (position, $"{position + 1}");
        // Comes before Empty, which drops the reference to the picture without destroying it.
        art?.Destroy();
        Empty();
        particleAladdin.Active =
            MatchScreen.Inst?.Seat is { } seat
            && board?.uid == seat.playerUid
            && board.HasHero("aladdin")
            && seat.TreasureSpaces() == position + 1;
    }

    /// <summary>Shows the treasure, and links its record to the slot.</summary>
    public void InitWithTreasure(TreasureData treasure, BoardDto? board)
    {
        // Redrawing a treasure of the same name keeps its picture and refreshes only the rest. The
        // comparison needs the old treasureData, so it precedes the assignment below.
        if (treasure.name != treasureData?.name)
        {
            art?.Destroy();
            var display = Data.DisplayData.treasures.GetValueOrDefault(treasure.name);
            art = artParent.Add(new RoundArt(Diameter, Metal.Gold, display));
        }
        Unlink();
        (treasureData, treasure.treasureDisplay) = (treasure, this);
        halo.Alpha = 0.35f;
        babyMimic.Active = board?.heroSpecific.ContainsKey("baby mimic:" + treasure.name) ?? false;
        abilityNotActiveContainer.Active = board is not null && IsDormant(treasure, board);
        nameContainer.TranslateWith(() => Data.DisplayData.treasures.NameOf(treasure.name));
        NameShow();
        // Clears what the previous treasure showed, since CounterSet is not called for a treasure
        // without a counter.
        progressCounter.Active = false;
        if (CounterOf(treasure) is { } counter)
            CounterSet(counter);
    }

    /// <summary>During a brawl the value waits for its turn among the visual steps.</summary>
    public void CounterSet(int counter)
    {
        if (treasureData is not { name: var name })
            return;
        // A zero hides the counter at once, even in a brawl, unless the treasure is listed as
        // showing its zero.
        if (counter == 0 && !NameTables.TreasuresShowCounterPersist.Contains(name))
            progressCounter.Active = false;
        else if (GameManager.InBrawl)
            GameManager.AddVisual(GameManager.Visuals?.VisualTreasureCounter(this, counter));
        else
            ShowCounter(counter);
    }

    /// <summary>Draws a value of the counter now. Outside a match there are no counters.</summary>
    public void ShowCounter(int counter)
    {
        progressCounter.Active = false;
        if (treasureData is not { name: var name } || MatchScreen.Inst is not { } screen)
            return;
        if (counter == 0 && !NameTables.TreasuresShowCounterPersist.Contains(name))
            return;

        progressCounter.Active = true;
        // The goal comes from the treasure's entry in the game data, not from the record in the
        // slot. Without one, a fixed percent of 1 is passed instead.
        if (GoalOf(screen.data.treasures.Get(name)) is { } goal)
            progressCounter.SetValue(counter, goal);
        else
            progressCounter.SetValue(counter, percent: 1);
        // Leaving here keeps counterLast as it was, so the same value still counts as new when it
        // is next shown live.
        if (!IsLive)
            return;
        // The sound marks a new value; the sparkle every showing of one.
        if (counter != counterLast)
            AudioManager.Sfx("char-quest");
        counterLast = counter;
        MatchEffects.quest.PlayOn(progressCounter, scale: 0.6f);
    }

    /// <param name="audioSpeed">The pitch of the sound that the arrival keeps time with.</param>
    public void NewTreasureVisuals(float audioSpeed)
    {
        // Particles are sped up by the factor while times are divided by it, which keeps them in
        // step. At a speed of 2 the shines start after 1.4 seconds and last 1.6 and 0.25. The
        // speed must be above zero.
        particleSet.SimulationSpeed = audioSpeed;
        particleSet.Play();

        Add(new VisualGlow(0.2f / audioSpeed, 3 / audioSpeed) { Size = RoundArt.WithOverhang(Diameter) });
        RunAfter(2.8f / audioSpeed, () => AddRange(Shine(3.2f / audioSpeed), Shine(0.5f / audioSpeed)));
    }

    /// <summary>
    /// The treasure is used up: its picture goes black until the slot is next drawn, and the slot forgets it, so that a
    /// later treasure of the same name paints its picture anew.
    /// </summary>
    public void DestroyVisuals()
    {
        if (art is { IsDestroyed: false } spent)
        {
            // The face can hold several images besides its main one, and each has to be tinted for
            // the whole picture to go black.
            foreach (var picture in spent.Face.imagesDisplay.images.Prepend<Drawing>(spent.Face.Image))
                picture.Tint = SKColors.Black;
        }
        particleDestroy.Play();
        Unlink();
        treasureData = null;
        progressCounter.Active = babyMimic.Active = false;
    }

    /// <summary>
    /// The event is static and would keep a destroyed slot alive and still call it, so OnDestroyed
    /// has to take the handler off again.
    /// </summary>
    protected override void OnCreated() => AudioManager.NameShowChange += NameShow;

    protected override void OnDestroyed() => AudioManager.NameShowChange -= NameShow;

    private static VisualShineAnimation Shine(float seconds) => new(Contour.Ellipse, seconds) { Size = new(Diameter) };

    /// <summary>
    /// The two name lists come first and may yield zero; otherwise the first count above zero wins.
    /// An unlisted treasure with counter 0 and countCurrent 3 gives 3, and one with both at zero
    /// gives null, meaning no counter.
    /// </summary>
    private static int? CounterOf(TreasureData treasure) =>
        NameTables.TreasuresShowCounterPersist.Contains(treasure.name) ? treasure.counter
        : NameTables.TreasuresShowCounterCurrent.Contains(treasure.name) ? treasure.countCurrent
        : treasure.counter > 0 ? treasure.counter
        : treasure.countCurrent > 0 ? treasure.countCurrent
        : null;

    /// <summary>
    /// Which stat holds the goal depends on the treasure. A null card or any other name has no
    /// goal.
    /// </summary>
    private static int? GoalOf(TreasureBase? card) =>
        card?.name switch
        {
            "matryoshka doll" or "brokers brooch" or "locked chest" or "wish for" or "pandoras box" or "crystal ball" =>
                card.stat1,
            "broken reflector" or "merlins tower" or "wand of weirding" => card.stat3,
            _ => null,
        };

    /// <summary>
    /// The first treasure sleeps outside the first slot. The second needs at least stat1 free
    /// spaces: with a stat1 of 4 it sleeps at 3 and wakes at 4. The third sleeps once the count
    /// exceeds stat3. A treasure missing from the game data is never dormant.
    /// </summary>
    private bool IsDormant(TreasureData treasure, BoardDto board) =>
        Data.data?.treasures.Get(treasure.name) is { } card
        && card.name switch
        {
            "hero helix" => SlotIndex != 0,
            "celestial chess" => board.custom["boardSpacesFree"] < card.stat1,
            "harp" => card.stat3 < board.custom["levelSameCountMax"],
            _ => false,
        };

    private void Empty()
    {
        Unlink();
        (treasureData, art, halo.Alpha) = (null, null, 0);
        progressCounter.Active = babyMimic.Active = abilityNotActiveContainer.Active = nameContainer.Active = false;
    }

    // A treasure that has moved on must not write its counter here any more.
    private void Unlink()
    {
        // Clears the link only while it still points here. If a treasure has gone from slot 2 to
        // slot 0, slot 0 already owns the link, and emptying slot 2 must leave it alone.
        if (treasureData?.treasureDisplay == this)
            treasureData.treasureDisplay = null;
    }

    private void NameShow()
    {
        // Also runs on an empty slot when the setting changes, hence the check for a treasure. The
        // mimic's mark moves up while the name is shown, away from the label at -36.
        nameContainer.Active = Settings.CardNames && treasureData is not null;
        babyMimic.Y = nameContainer.Active ? 35.7f : 3;
    }
}
