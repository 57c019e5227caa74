using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.AccountTab;

/// <summary>The parts that the account screens are built of.</summary>
internal static class AccountPage
{
    public const float FormWidth = 530;
    public const float ButtonHeight = 68;

    private const float SideWidth = 380;

    /// <summary>A picture on the left and a column of content on the right.</summary>
    public static SceneObject Split(INode side, params IEnumerable<INode?> content) => Ui.Group("Page",
        Ui.Column(side).Sized(SideWidth, 560).At(Anchor.Left, 36),
        Ui.Column(content).Spaced(14).Sized(FormWidth, 572).At(Anchor.Right, -44));

    /// <summary>One column, as wide as the page.</summary>
    public static SceneObject Centred(params IEnumerable<INode?> content) =>
        Ui.Group("Page", Ui.Column(content).Spaced(14).Fill(Insets.Of(100, 18)));

    public static SceneObject WithBack(this SceneObject page, out CustomButton back) =>
        page.Containing(Ui.IconButton("Back", size: 60).At(Anchor.TopLeft, 24, -20).Custom().Keep(out back));

    /// <summary>One of the drawings of Pictures/Account.</summary>
    public static Picture Drawing(string name, float height = 340) => Ui.Picture("Account/" + name, height);

    public static CustomButton Button(string key, ButtonStyle style, string? icon = null) =>
        Ui.Button(key, style, icon).Tall(ButtonHeight).Custom();

    public static CustomButton Link(string key) => Ui.Link(key).Custom();

    /// <summary>A little more room between two parts of a column.</summary>
    public static SceneObject Gap() => Ui.Group("Gap").Sized(0);

    /// <summary>Covers its parent while an operation runs.</summary>
    public static SceneObject Loader(Color surface, float radius) =>
        Ui.Group("Loader", Ui.Column(RobotFigure.Build(150), Ui.Spinner(56), Ui.Heading("ACC39")))
            .OnBox(surface.WithAlpha(0.96f), radius).With(new BlockGesture()).Hidden();
}
