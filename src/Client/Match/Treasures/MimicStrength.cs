using System.Collections.Frozen;

namespace Duskmoot.Client;

/// <summary>Whether a treasure that takes a baby mimic's place comes out stronger for it.</summary>
public static class MimicStrength
{
    // Most treasures multiply what they do by their own multiplier, which the baby mimic raises. These never ask for
    // it: they work once, count rounds, change races or rows, or are mimics themselves.
    // csharpier-ignore-start
    private static readonly FrozenSet<string> Unmultiplied = FrozenSet.ToFrozenSet(
    [
        "atlantis", "baby mimic", "bounty board", "carrot", "cassandras curse", "celestial chess", "chrono crystal",
        "excaliburs scabbard", "horn of olympus", "hurricane", "matryoshka doll", "mimic", "pandoras box",
        "phoenix feather", "pirate safe", "secret stash", "sky castle", "staff of the old toad", "the holy grail",
        "the world tree", "unity totem", "wish for", "wish for nothing",
    ]);
    // csharpier-ignore-end

    public static bool Strengthens(GameDataDto data, BoardDto board, string treasure)
    {
        if (Unmultiplied.Contains(treasure) || data.treasures.Get(treasure) is not { } card)
            return false;
        // Heroes can cap what a treasure gains, so ask the rules on a copy that has the mimic's mark.
        var marked = board.Clone();
        marked.heroSpecific["baby mimic:" + treasure] = 1;
        return Util.getMimicTreasureValue(data, marked, card, heroAffected: true)
            > Util.getMimicTreasureValue(data, board, card, heroAffected: true);
    }
}
