namespace Duskmoot.Rules;

// Casting a spell at random.
public static partial class SpellFunctions
{
    /// <summary>Casts one random spell that can be cast now, if there is any.</summary>
    public static void random_spell(GameDataDto data, BoardDto board) => throw new NotImplementedException();
}
