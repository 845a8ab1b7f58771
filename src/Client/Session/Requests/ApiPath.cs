using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Duskmoot.Client;

/// <summary>
/// A path and query written as <c>$"/game/shop.php?code={code}"</c>. Every value is escaped, and a plain string does not
/// convert, so nothing that a player typed can change what a request does.
/// </summary>
[InterpolatedStringHandler]
public readonly struct ApiPath(int literalLength, int formattedCount)
{
    private readonly StringBuilder text = new(literalLength + formattedCount * 8);

    public void AppendLiteral(string literal) => text.Append(literal);

    public void AppendFormatted(string? value) => text.Append(Uri.EscapeDataString(value ?? ""));

    public void AppendFormatted(int value) => text.Append(value.ToString(CultureInfo.InvariantCulture));

    public override string ToString() => text.ToString();
}
