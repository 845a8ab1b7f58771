/*
 * Fills one reusable description card from the card given to Show and opens it over a veil. The
 * constructor registers the window, and Show reaches it through Inst, doing nothing when none is
 * found. Each Present overwrites the card and the artist line of the one before.
 */
namespace Duskmoot.Client;

/// <summary>One card, large, over the match, with its name and its artist. A click anywhere closes it.</summary>
public sealed class CharFullArtBehaviour : UiWindow
{
    private const float CardScale = 3.6f;

    private readonly Node holder = new() { Y = 30, Scale = new(CardScale) };
    private readonly CharDisplayBehaviour descriptionCharDisplay = new(isDescription: true);
    private readonly Label artBy = new() { Style = Theme.Body, Y = -440 };

    public CharFullArtBehaviour()
    {
        GameClient.Current.Register(this);
        holder.Add(descriptionCharDisplay);
        Children =
        [
            new Shape
            {
                Anchor = Anchor.Fill,
                Fill = Theme.Veil,
                Clicked = Close,
            },
            holder,
            artBy,
            new UiLabel(("full-art-close", "Click anywhere to close")) { Style = Theme.Note, Y = -492 },
        ];
    }

    public static CharFullArtBehaviour? Inst => GameClient.Current.Find<CharFullArtBehaviour>();

    /// <summary>Opens the scene's view on the character of that card, as it is now.</summary>
    public static void Show(CharDisplayBehaviour charDisplay) => Inst?.Present(charDisplay);

    private void Present(CharDisplayBehaviour source)
    {
        var artist = Data.DisplayData.characters.GetValueOrDefault(source.CharData.name)?.artist;
        // An unknown character and a missing or empty artist both hide the line.
        artBy.Active = !string.IsNullOrEmpty(artist);
        artBy.Text = RichText.Escape(artist ?? "");

        var card = descriptionCharDisplay;
        // Init must come first: it redraws the counters and turns the forced name off, which the
        // next two calls reverse. The index of -1 makes even a shop card count as not for sale
        // here, so no triple hints are worked out.
        card.Init(source.Match?.board, source.CharData, shopIndex: -1, appearAnimationsIgnore: 0);
        card.Counters.Hide();
        card.NameShowOveride(true);
        Open();
    }
}
