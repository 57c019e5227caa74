namespace Zentro.App.Theme;

internal static partial class Ui
{
    private const float OptionHeight = 56;

    /// <summary>A choice among texts that fills its parent's width. Its list unfolds downwards.</summary>
    public static Dropdown Dropdown(string name) => Group(name,
            OptionText("").Keep(out var caption),
            Icon("Down", 30).Tinted(Palette.Sky).At(Anchor.Right, -18))
        .OnBox(Color.White, 19).Tall(FieldHeight)
        .Attach(new Dropdown { Caption = caption, ListTemplate = OptionList, ListOrder = Layers.Dialog + 1 });

    private static SceneObject OptionList(Dropdown dropdown)
    {
        var rows = dropdown.Options.Select((option, index) => Group(option, OptionText(option))
            .OnBox(index == dropdown.Index ? Palette.Yellow : Color.Clear, 14).Tall(OptionHeight)
            .Attach(new Button()).OnClick(() => dropdown.Choose(index)));

        // Half a row at the end shows that there is more.
        var height = Math.Min(dropdown.Options.Count, 6.5f) * OptionHeight + 16 + Lip;
        return Group("List", Scroll(Column(rows).Spaced(0)).Fill(new Insets(8, 8, 8, 8 + Lip)))
            .OnPanel(Palette.Ice, 19).Tall(height).At(Anchor.Top, 0, -FieldHeight - 6);
    }

    private static Label OptionText(string text) =>
        Text(Fonts.Body, text).OneLine().Tinted(Palette.Navy).Aligned(Align.Start).Fill(new Insets(Left: 20, Right: 56));
}
