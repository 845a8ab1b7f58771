using System.Globalization;

namespace Duskmoot.Client;

/// <summary>The way through a list that comes a page at a time: back, a page to type in, the count, and on.</summary>
internal sealed class PageNavigator : Row
{
    private readonly Func<int> pageCount;
    private readonly Action<int> goTo;
    private readonly Label textPageMax = new("/0") { Style = Theme.Line, Width = 90 };

    /// <param name="pageCount">The pages known so far; 0 until an answer tells.</param>
    /// <param name="goTo">Shows a page, counted from 0; it is never below 0.</param>
    public PageNavigator(Func<int> pageCount, Action<int> goTo)
    {
        (this.pageCount, this.goTo) = (pageCount, goTo);
        Spacing = 14;
        Active = false;
        Children =
        [
            buttonPagePrev = new(Theme.Primary.Small, ("page-previous", "Previous")) { Clicked = () => Go(Page - 1) },
            inputPage = new TextField(Theme.Field)
            {
                Name = "Page",
                Size = new(110, 60),
                MaxLength = 6,
                Text = "1",
                Submitted = GoTyped,
            },
            textPageMax,
            buttonPageGo = new(Theme.Plain.Small, ("page-go", "Go")) { Clicked = GoTyped },
            buttonPageNext = new(Theme.Primary.Small, ("page-next", "Next")) { Clicked = () => Go(Page + 1) },
        ];
    }

    public ButtonSfx buttonPagePrev { get; }
    public ButtonSfx buttonPageNext { get; }
    public ButtonSfx buttonPageGo { get; }
    public TextField inputPage { get; }

    /// <summary>The page shown, from 0.</summary>
    public int Page { get; private set; }

    /// <summary>
    /// Shows which page this is, and makes the buttons that lead nowhere rest. While there is no page at all, the list
    /// says so itself, and a way through "1 /0" pages would only puzzle.
    /// </summary>
    public void Show(int page)
    {
        Page = page;
        Active = pageCount() > 0;
        inputPage.SetSilently((page + 1).ToString(CultureInfo.InvariantCulture));
        textPageMax.Text = "/" + pageCount().ToString(CultureInfo.InvariantCulture);
        buttonPagePrev.Interactable = page > 0;
        buttonPageNext.Interactable = page < pageCount() - 1;
    }

    // Without any page known, the first is asked for: never page -1.
    private void Go(int page) => goTo(Math.Max(0, Math.Min(page, pageCount() - 1)));

    private void GoTyped()
    {
        if (int.TryParse(inputPage.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed))
            Go(Math.Max(typed - 1, 0));
    }
}
