namespace Duskmoot.Client;

/// <summary>The other two sizes of the theme's buttons, as in <c>Theme.Confirm.Large</c>.</summary>
public static class ButtonSizes
{
    extension(ButtonStyle style)
    {
        /// <summary>For rows and forms.</summary>
        public ButtonStyle Small =>
            style with
            {
                Size = new(180, 54),
                Padding = new(14, 2, 14, 4),
                Text = style.Text with { Size = 22, MinSize = 14 },
            };

        /// <summary>For the one action that a screen is about.</summary>
        public ButtonStyle Large => style with { Size = new(340, 104), Text = style.Text with { Size = 46 } };
    }
}
