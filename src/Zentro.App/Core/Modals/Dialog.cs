namespace Zentro.App.Core.Modals;

/// <summary>The parts that dialogs are built of. Attach the dialog's <see cref="BaseModal"/> to the root that these return.</summary>
internal static class Dialog
{
    public const float PictureHeight = 200;

    /// <summary>A column of content on the usual card.</summary>
    public static SceneObject Card(params IEnumerable<INode?> content) => Around(DialogFrame.Card(content));

    /// <summary>A card of any size and look, in the middle of the dimmed screen.</summary>
    public static SceneObject Around(INode card) =>
        Ui.Group("Dialog", DialogFrame.Scrim().With(new BackgroundModalAnimation()), card.With(new ContainerModalAnimation()))
            .Layered(Layers.Dialog);

    /// <summary>One of the drawings of Pictures/Modals.</summary>
    public static Picture Picture(string name) => Ui.Picture("Modals/" + name, PictureHeight);

    /// <summary>The button that the dialog suggests. It wobbles once as the dialog comes in.</summary>
    public static Button MainButton(string? key, string? icon = null) =>
        Ui.Button(key, ButtonStyle.Primary, icon).With(new ButtonModalAnimation());
}
