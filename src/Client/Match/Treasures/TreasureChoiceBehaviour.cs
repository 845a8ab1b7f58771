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

    private readonly RoundArt art = new(Diameter, Metal.Gold, fullResolution: true);
    private readonly Picture halo = RoundArt.Halo(Diameter, Theme.Gold);
    private readonly Picture tick = new(ControlArt.Tick)
    {
        Size = new(76),
        Position = new(80, -66),
        Scale = new(0),
    };
    private readonly LevelBadge level = new() { Position = new(-78, 74) };
    private readonly KeywordDisplayContainer keywordDisplay = new(Pitch - 56) { Layer = Theme.Layers.Tooltip };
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
        int? rank = data.treasures.Get(treasure.name)?.level;
        art.Face.ShowArt(Data.DisplayData.treasures.GetValueOrDefault(treasure.name));
        level.Show(rank);
        scroll.topText.Text = Data.DisplayData.treasures.NameOf(treasure.name);
        scroll.descriptionText.Text = TreasureDescriptionBehaviour.TextOf(treasure, data, board);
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
        art.Face.Dissolve(1.1f);
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        keywordDisplay.KeywordsVisibility(descriptionEnglish);
        keywordDisplay.Y = scroll.Y - scroll.OpenHeight - 6 - keywordDisplay.Height / 2;
        Light();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        keywordDisplay.KeywordsVisibility(null);
        Light();
    }

    // A long text must not reach the row beneath.
    private void FitText()
    {
        var text = scroll.descriptionText;
        while (scroll.OpenHeight > TallestScroll && text.Style.Size > SmallestText)
            text.Style = text.Style with { Size = text.Style.Size - 1 };
    }

    private void Light()
    {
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
        var hideImage = art.Face.UnderFrame.Add(
            new Shape(Contour.Ellipse) { Anchor = Anchor.Fill, Fill = Brush.Radial(Theme.Gold, Theme.Bronze) }
        );
        hideImage.MaterialFromTo(Material.FadeAmount, 0, 1, 1.8f).Eased(Ease.InSine).Then(hideImage.Destroy);
        showParticles.Play();
    }
}
