/*
 * Chooses a sheet by the command line and saves it. The exit code is 0 for a complete sheet, 1 if
 * a picture could not be painted, and 2 after wrong usage.
 */
using Duskmoot.ContactSheet;

const string Usage = """
    Usage: ContactSheet OUT.png COMMAND [ARGUMENT...]
      cards FILE [KEY...]   the recipes of a file in content/art/KIND/, framed; all of them, or the named ones
      figures WORD...       the figures whose names contain a word; =NAME for exactly one
      pieces NAME...        figures on a grid, each piece in its own colour, for placing dyes, props and gleams
      palettes | sceneries | accents | sprites | boards | home
    A long sheet goes on in OUT-2.png and so on.
    """;

// The patterns also check the number of arguments: "cards" without a file yields null, while
// "figures" without a word matches with an empty list.
var sheet = args switch
{
    [_, "cards", var file, .. var keys] => Sheets.Cards(file, keys),
    [_, "figures", .. var words] => Sheets.FiguresLike(words),
    [_, "pieces", .. var names] => Sheets.Pieces(names),
    [_, "palettes"] => Sheets.Palettes(),
    [_, "sceneries"] => Sheets.Sceneries(),
    [_, "accents"] => Sheets.Accents(),
    [_, "sprites"] => Sheets.Sprites(),
    [_, "boards"] => Sheets.Boards(),
    [_, "home"] => Sheets.Home(),
    _ => null,
};
if (sheet is null)
{
    Console.Error.WriteLine(Usage);
    return 2;
}
return sheet.Save(args[0]) ? 0 : 1;
