/*
 * Writes text fragments for flags, prices, slots and counters, sorting slots and counters so that
 * insertion order does not reach the digest.
 */
using static System.FormattableString;

namespace Duskmoot.Rules;

/// <summary>The phrases that the pieces share in a board's canonical text.</summary>
internal static class HashText
{
    public static int Flag(bool value) => value ? 1 : 0;

    public static string Offer(bool locked, int gold, int mana) => Invariant($",{Flag(locked)},{gold},{mana}");

    public static IEnumerable<string> Slots<T>(SlotMap<int, T> pieces, Func<T, string> text) =>
        pieces.SortedKeys().Select(slot => Invariant($"{slot}:({text(pieces[slot])})"));

    /// <summary>
    /// The order comes from LinguisticComparer, unlike the ordinal order of heroSpecific, so the
    /// two are not interchangeable.
    /// </summary>
    public static string Persist(IEnumerable<KeyValuePair<string, int>> counters) =>
        string.Concat(
            counters.OrderBy(c => c.Key, LinguisticComparer.Instance).Select(c => Invariant($",p:{c.Key}:{c.Value}"))
        );
}
