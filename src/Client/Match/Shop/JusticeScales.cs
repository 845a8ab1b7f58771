/*
 * Show redraws the scales from the board: the tilt follows which side has more characters, and the
 * border grows when the two are equal. The active field keeps the last result, so the border spins
 * only on becoming balanced and not on each redraw.
 */
namespace Duskmoot.Client;

/// <summary>The balance of the hero "justice", who rewards as many good characters as evil ones.</summary>
public sealed class JusticeScales : Node
{
    private const float Lean = 25;
    private const float Seconds = 0.3f;

    private readonly Picture border = new(FrameArt.Wreath(Metal.Gold))
    {
        Size = new(136),
        Y = 22,
        Scale = new(0.3f),
    };
    private readonly Picture rotate = new(IconArt.Figure("scales", "gold", 96)) { Size = new(88), Y = 22 };
    private bool active;

    public JusticeScales() =>
        Children = [
            border,
            rotate,
            new Panel(PanelArt.Parchment)
            {
                Size = new(132, 56),
                Y = -60,
                Children = [statsText],
            },
        ];

    public Label statsText { get; } =
        new() { Style = Theme.InkBody with { Bold = true, Wrap = false, MinSize = 16 }, Size = new(104, 40) };

    public void Show(GameDataDto data, BoardDto board)
    {
        // Only the sign counts: 3 evil to 1 good leans as far as 9 to 1, and 0 to 0 is balanced.
        int lean = Math.Sign(board.evilStartCurrentCount - board.goodStartCurrentCount);
        bool balanced = lean == 0;
        rotate.RotateTo(lean * Lean, Seconds);
        border.ScaleTo(balanced ? 1 : 0.3f, Seconds);
        if (balanced && !active)
        {
            // A turn may have been cut short, so each starts from 0, and the full 360 is set back
            // to 0 at its end.
            border.Rotation = 0;
            border.RotateTo(360, 1.3f).Eased(Ease.OutExpo).Then(() => border.Rotation = 0);
        }
        active = balanced;

        var hero = data.heroes["justice"];
        int mult = HeroFunctions.getHeroMult(data, board);
        // Ties raise attack and losses raise hp: with mult 2, stat3 1, stat2 1 and 3 ties, attack
        // is 2 * (1 + 3) = 8.
        int attack = mult * (hero.stat3 + hero.stat2 * board.heroSpecific["ties"]);
        int hp = mult * (hero.stat3 + hero.stat1 * board.heroSpecific["losses"]);
        statsText.Text = $"{(balanced ? "" : "<s>")}<color=#6b5200>{attack}</color>/<color=#700a07>{hp}</color>";
    }
}
