/*
 * Draws one treasure in a set on offer and lets it be hovered, chosen and finally dismissed.
 * Visual has to run first: it fills the picture, level and scroll, and keeps the English text that
 * ShowKeywords later hands to the keyword rows. Hovering and choosing both end in Light, which
 * works out the glow afresh from the current state. Burn comes last and branches on IsChosen, so
 * the choice must be set before it. Heights grow upward, so places below the scroll are reached by
 * subtracting.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>One treasure on offer: its picture over a scroll with its text.</summary>
public sealed class TreasureChoiceBehaviour : Node
{
    public const float Pitch = 420;

    private const float Diameter = 200;
    private const float ArtY = 120;
    private const float TallestScroll = 330;
    private const float SmallestText = 20;
    private const int HighestCommonLevel = 5;
    private const float KeywordGap = 6;

    // The wide rows may cover the upper roller of the scroll, which holds no text.
    private const float RollerReach = 36;
    private const float NarrowKeywords = Pitch - 56;
    private const float WideKeywords = 3 * Pitch - 56;

    private readonly RoundArt art = new(Diameter, Metal.Gold, fullResolution: true);
    private readonly Picture halo = RoundArt.Halo(Diameter, Theme.Gold);
    private readonly Picture tick = new(ControlArt.Tick)
    {
        Size = new(76),
        Position = new(80, -66),
        Scale = new(0),
    };
    private readonly LevelBadge level = new() { Position = new(-78, 74) };
    private readonly ParticleSystem glitter = new(TreasureEffects.Offer) { PlaysOnEnable = true };
    private readonly ParticleSystem showParticles = new(TreasureEffects.Rarity);
    private readonly ParticleSystem particleDeath = new(TreasureEffects.Burning) { Y = ArtY };
    private readonly Node medal = new() { Y = ArtY };
    private readonly Node fadeGroup = new();
    private string descriptionEnglish = "";

    public TreasureChoiceBehaviour()
    {
        Size = new(Pitch - 20, 470);
        medal.AddRange(showParticles, halo, art, level, tick, glitter);
        // Burn fades this group alone when the treasure was not chosen, so the burning particles
        // stay outside it.
        fadeGroup.AddRange(scroll, medal);
        Children = [fadeGroup, particleDeath, keywordDisplay];
    }

    public VisualScroll scroll { get; } =
        new(Pitch - 10)
        {
            Pivot = new(0.5f, 1),
            Y = 6,
            CatchesPointer = true,
        };

    /// <summary>Explains the keywords of its text while it is hovered.</summary>
    public KeywordDisplayContainer keywordDisplay { get; } = new(NarrowKeywords) { Layer = Theme.Layers.Tooltip };

    /// <summary>The lowest height in the world that its keyword rows may reach; above it they go over its picture.</summary>
    public Func<float>? KeywordFloor { get; set; }

    /// <summary>The lower edge of its unrolled text, in the world.</summary>
    public float TextBottom => ToWorld(new(0, scroll.Y - scroll.OpenHeight)).Y;

    /// <summary>The key of the treasure on offer.</summary>
    public string TreasureName { get; private set; } = "";

    public bool IsChosen
    {
        get;
        set
        {
            field = value;
            tick.ScaleTo(value ? 1 : 0, 0.2f).Eased(value ? Ease.OutBack : Ease.OutQuad);
            Light();
        }
    }

    public void Visual(GameDataDto data, BoardDto board, TreasureData treasure)
    {
        TreasureName = treasure.name;
        // Null for a treasure that the data does not list; the comparison with HighestCommonLevel
        // is then false and nothing is unveiled.
        int? rank = data.treasures.Get(treasure.name)?.level;
        art.Face.ShowArt(Data.DisplayData.treasures.GetValueOrDefault(treasure.name));
        level.Show(rank);
        scroll.topText.Text = Data.DisplayData.treasures.NameOf(treasure.name);
        scroll.descriptionText.Text = TreasureDescriptionBehaviour.TextOf(treasure, data, board);
        // Keywords are looked up in the English template, whatever language the scroll shows.
        descriptionEnglish = Data.DisplayDataEnglish.treasures.TemplateOf(treasure.name);
        FitText();
        if (rank > HighestCommonLevel)
            Unveil();
        scroll.Show(delay: 0.3f);
    }

    /// <summary>The set is settled: the chosen card fades, and any other burns.</summary>
    public void Burn()
    {
        keywordDisplay.KeywordsVisibility(null);
        if (IsChosen)
        {
            this.FadeTo(0, 1.3f).Eased(Ease.InOutSine);
            return;
        }
        foreach (var particles in (ParticleSystem[])[glitter, showParticles])
        {
            particles.SimulationSpeed = 3;
            particles.Stop();
        }
        particleDeath.Play();
        fadeGroup.FadeTo(0, 0.9f);
        art.Face.Dissolve(1.1f, Ease.InSine);
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        ShowKeywords();
        Light();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        keywordDisplay.KeywordsVisibility(null);
        Light();
    }

    // Below the text where they clear the row beneath; else wide and short, over the pictures above it.
    private void ShowKeywords()
    {
        keywordDisplay.Width = NarrowKeywords;
        // The width is set first, because the height read next is that of the rows at this width.
        keywordDisplay.KeywordsVisibility(descriptionEnglish);
        // The position is the middle of the rows, hence the half height. With an open height of
        // 300 and rows 80 high it is 6 - 300 - 6 - 40 = -340, and their lower edge lies at -380.
        float below = scroll.Y - scroll.OpenHeight - KeywordGap - keywordDisplay.Height / 2;
        keywordDisplay.Position = new(0, below);
        if (KeywordFloor is null || ToWorld(new(0, below - keywordDisplay.Height / 2)).Y >= KeywordFloor())
            return;

        keywordDisplay.Width = WideKeywords;
        keywordDisplay.KeywordsVisibility(descriptionEnglish);
        var (screen, middle) = (Stage.Camera.View, ToWorld(Vector2.Zero).X);
        float scale = ToWorld(Vector2.UnitX).X - middle;
        float reach = WideKeywords / 2 * scale;
        // Moves the rows sideways just enough to keep both ends in view. At scale 1, in a view
        // from -960 to 960, reach is 602 and the middle may lie from -358 to 358, so a card at
        // -420 gets a shift of 62. The view must be at least as wide as the rows, since Math.Clamp
        // throws when its minimum exceeds its maximum.
        float shift = Math.Clamp(middle, screen.Left + reach, screen.Right - reach) - middle;
        keywordDisplay.Position = new(shift / scale, scroll.Y - RollerReach + keywordDisplay.Height / 2);
    }

    // A long text must not reach the row beneath.
    private void FitText()
    {
        var text = scroll.descriptionText;
        // Each pass takes 1 off the size and measures again; at size 20 it stops, even if the
        // scroll is still taller than 330.
        while (scroll.OpenHeight > TallestScroll && text.Style.Size > SmallestText)
            text.Style = text.Style with { Size = text.Style.Size - 1 };
    }

    private void Light()
    {
        // Being chosen outranks being hovered. The medal grows to 1.1 when chosen and 1.05 when
        // hovered, and takes longer to settle back than to rise.
        float strength =
            IsChosen ? 1
            : IsHovered ? 0.5f
            : 0;
        float seconds = strength > 0 ? 0.1f : 0.25f;
        halo.FadeTo(strength, seconds);
        medal.ScaleTo(1 + 0.1f * strength, seconds);
    }

    private void Unveil()
    {
        // The cover lies over the picture, dissolves within 1.8 seconds and then removes itself.
        var hideImage = art.Face.UnderFrame.Add(
            new Shape(Contour.Ellipse) { Anchor = Anchor.Fill, Fill = Brush.Radial(Theme.Gold, Theme.Bronze) }
        );
        hideImage.MaterialFromTo(Material.FadeAmount, 0, 1, 1.8f).Eased(Ease.InSine).Then(hideImage.Destroy);
        showParticles.Play();
    }
}
