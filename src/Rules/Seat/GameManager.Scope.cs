using System.Globalization;

namespace Duskmoot.Rules;

public sealed partial class GameManager
{
    [ThreadStatic]
    private static GameManager? current;

    /// <summary>The seat in scope on this thread, if any.</summary>
    public static GameManager? Current => current;

    /// <summary>The seat in scope on this thread.</summary>
    /// <exception cref="InvalidOperationException">No seat has been entered.</exception>
    public static GameManager inst =>
        current ?? throw new InvalidOperationException("Rules run inside a seat: call Enter() first.");

    /// <summary>
    /// Puts this seat in scope until the result is disposed. Scopes nest, and belong to the thread: never
    /// <c>await</c> or <c>yield</c> inside one.
    /// </summary>
    public Scope Enter() => new(this);

    /// <summary>
    /// A seat's time in scope. It also holds the invariant culture, so that the numbers which rules write into keys and
    /// transcripts read the same on every machine. As a ref struct it cannot live across an <c>await</c> or a <c>yield</c>.
    /// </summary>
    public readonly ref struct Scope
    {
        private readonly GameManager? outerSeat;
        private readonly CultureInfo outerCulture;

        internal Scope(GameManager seat)
        {
            (outerSeat, outerCulture) = (current, CultureInfo.CurrentCulture);
            SwitchTo(seat, CultureInfo.InvariantCulture);
        }

        public void Dispose() => SwitchTo(outerSeat, outerCulture);

        private static void SwitchTo(GameManager? seat, CultureInfo culture)
        {
            current = seat;
            if (!ReferenceEquals(CultureInfo.CurrentCulture, culture))
                CultureInfo.CurrentCulture = culture;
        }
    }
}
