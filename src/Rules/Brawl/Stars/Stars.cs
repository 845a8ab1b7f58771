namespace Duskmoot.Rules;

/// <summary>Stars: charged by characters, they shoot when their timer runs out.</summary>
public static partial class StarFunctions
{
    /// <summary>From this many charges on, only the last ones are shown one by one.</summary>
    private const int StarShower = 20;

    private const int StarsOnScreen = 7;

    /// <summary>
    /// Charges <paramref name="count"/> stars like <paramref name="star"/> on behalf of a character. The bonuses are
    /// added to that very record. Only Titania passes <paramref name="titaniaBaseDmg"/>: the part of her copy's damage
    /// that bonuses apply to. Every other caller passes a negative number, or none.
    /// </summary>
    public static void starCharge(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        StarData star,
        int count,
        int titaniaBaseDmg = -1
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        int plainDamage = star.damage;
        int charges = count * getStarMult(character);
        starCatcherApply(data, board, board2, character, charges);
        Empower(data, board, character, star, titaniaBaseDmg);
        GrowStarGirls(data, board, board2, charges);
        FillSlots(data, board, star, charges);
        Transcript?.Add(
            board,
            $"starChargeAfter x{charges} {star.damage} timer {star.timer} from {character.name} at {character.positionCurrent}"
        );
        if (titaniaBaseDmg < 0)
            CopyByTitanias(data, board, board2, star, charges, plainDamage, Moment.Charge);
        CountForFairyFamiliars(data, board, board2, charges);
    }

    /// <summary>A star that has left <paramref name="board"/> shoots at the other side.</summary>
    public static void starShoot(GameDataDto data, BoardDto board, BoardDto board2, StarData star)
    {
        var targets = FightUtilFunctions.getTargetFrontOrBackElseRandom(data, board2, targetFront: true);
        if (targets.Count == 0)
            return;

        CopyByTitanias(data, board, board2, star, 1, star.damage, Moment.Shot);
        star.damage += DamageFromOberons(data, board, Moment.Shot);
        int position = Util.Draw(targets);
        Transcript?.Add(board, $"starShoot {star.damage} at pos {position}");

        var defender = board2.characters[position];
        int mark = VisualMark;
        BrawlFunctions.onTakeDamage(data, board2, board, defender, star.damage, "st");
        InsertVisual(
            mark,
            Visuals?.VisualStarShoot(new StarData(star), defender.CloneStatsFull(), board.uid, board2.uid)
        );
    }

    private static int getStarMult(CharData cGen) => cGen.custom.Get("starMult", 1);

    private static void applyStarDamageMult(StarData star, CharData cGen) =>
        star.damage += star.damage * cGen.custom["starDmgMult"] / 100;

    private static void Empower(GameDataDto data, BoardDto board, CharData character, StarData star, int baseDamage)
    {
        int inherited = 0;
        if (baseDamage > 0)
            (star.damage, inherited) = (baseDamage, Math.Max(0, star.damage - baseDamage));

        star.damage += DamageFromOberons(data, board, Moment.Charge);
        applyStarDamageMult(star, character);
        star.damage += inherited;
    }

    private static void FillSlots(GameDataDto data, BoardDto board, StarData star, int charges)
    {
        for (int left = charges; left > 0; left--)
        {
            int slot = Util.getNextFreeIndex(board.stars);
            if (slot <= data.lobbyData.star_max)
            {
                board.stars[slot] = new StarData(star, slot);
                AddVisual(Visuals?.VisualStarNew(board.uid, new StarData(star, slot)));
            }
            else if (board.stars.Get(Util.getSeededRandom(1, data.lobbyData.star_max)) is { } held)
            {
                held.damage += star.damage;
                if (left < StarShower)
                    AddVisual(Visuals?.VisualStarNew(board.uid, new StarData(held)));
            }
        }
        if (charges >= StarShower)
            RedrawStars(board);
    }

    private static void RedrawStars(BoardDto board)
    {
        for (int slot = 1; slot <= StarsOnScreen; slot++)
        {
            if (board.stars.Get(slot) is { } star)
                AddVisual(Visuals?.VisualStarTimer(board.uid, star));
        }
    }
}
