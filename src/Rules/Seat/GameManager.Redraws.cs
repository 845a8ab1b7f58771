namespace Duskmoot.Rules;

// Redraws that also change the board. They run with or without a screen, or the hashes would part.
public sealed partial class GameManager
{
    /// <summary>Shows the shop's cards and previews their stats. During a brawl it waits for the shop to reopen.</summary>
    public void SpawnShop(bool onlyAdd = true, bool showAnimation = true)
    {
        if (phase != SeatPhase.Recruit)
            return;

        using var scope = Enter();
        View?.Shop.SpawnShop(onlyAdd, showAnimation);
        PreviewShop();
    }

    /// <summary>Shows a refill of the shop. The preview runs now, not when the animation deals the cards.</summary>
    public void RollAnimation()
    {
        if (phase != SeatPhase.Recruit)
            return;

        using var scope = Enter();
        View?.Shop.RollAnimation();
        PreviewShop();
    }

    /// <summary>Links every character to its place and owner and, outside a brawl, shows and previews them.</summary>
    public void SpawnCharacters(bool onlyNew = false)
    {
        if (phase == SeatPhase.Fighting)
            return;

        LinkCharacters();
        if (phase != SeatPhase.Recruit)
            return;

        using var scope = Enter();
        View?.Board.SpawnCharacters(onlyNew);
        CharactersBoardSetStats();
    }

    /// <summary>Previews one character's stats, unless a brawl owns them, and redraws its card.</summary>
    public void StatsInitAndApplyBuffs(CharData character)
    {
        using var scope = Enter();
        if (!InBrawl)
            PreviewCharacter(data, board, character, character.positionCurrent);
        View?.Cards.VisualUpdate(character);
    }

    /// <summary>Redraws the hero panel, creating the counter behind the rabbit's clock.</summary>
    public void HeroVisual()
    {
        if (board.HasHero("forgetful rabbit"))
            board.heroSpecific.Ensure("forgetful rabbit");
        OpenView?.Hero.HeroVisual();
    }

    /// <summary>Redraws the roll button, creating the counter of free rolls.</summary>
    public void RollVisual()
    {
        board.heroSpecific.Ensure("free_rolls");
        OpenView?.Shop.RollVisual();
    }

    /// <summary>Shows that a treasure of either side is used up. The caller takes it off the board.</summary>
    public void TreasureDestroy(BoardDto owner, int index)
    {
        if (InBrawlRunning)
            AddVisual(Visuals?.VisualTreasureDestroy(owner.uid, index));
        else if (owner == board)
            View?.Treasures.DestroyVisuals(index);
    }

    internal void GoldUpdate() => OpenView?.Purse.GoldUpdate();

    internal void ManaUpdate() => OpenView?.Purse.ManaUpdate();

    private void PreviewShop()
    {
        foreach (var (_, item) in board.shop.items)
            (item.hpCurrent, item.attackCurrent) = (item.hp, item.attack);
        CharactersBoardSetStats();
    }

    private void LinkCharacters()
    {
        foreach (var (place, character) in board.characters)
        {
            character.familiarIndex = -1;
            if (place > 0)
                character.positionCurrent = place;
            foreach (var (slot, item) in character.items)
                (item.wearer, item.itemIndex) = (character, slot);
            foreach (var (slot, familiar) in character.familiars)
            {
                familiar.familiarOf = character;
                familiar.familiarIndex = slot;
                familiar.positionCurrent = character.positionCurrent;
            }
        }
    }
}
