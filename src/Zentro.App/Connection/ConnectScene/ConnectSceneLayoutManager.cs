/*
 * Paints the parts of the connect screen when the component is created. The screen's builder adds
 * buttons and shapes to the list for their role while it puts the tree together; OnCreated then
 * runs SetLayout, which colours each list and ends with SetSkirmoLayout for the title, icon and
 * backdrop. A part added to a list after that keeps the look it was built with until SetLayout
 * runs again.
 */
namespace Zentro.App.Connection.ConnectScene;

/// <summary>Dresses the connect screen in this edition's colours, name and pictures. The layout enlists the parts by their roles.</summary>
internal sealed class ConnectSceneLayoutManager : Component
{
    private static readonly Color MainThemeColor = Palette.Yellow;
    private static readonly Color SubThemeColor = Palette.Blue;
    private static readonly Color ExitButtonColor = Color.Bytes(239, 165, 17);
    private static readonly Color SubStartButtonColor = Color.Bytes(239, 165, 17);
    private static readonly Color SubSkipButtonColor = Palette.Panel;
    private static readonly Color TextColor = Color.White;
    private static readonly Color ZentroLogoColor = Palette.Blue;

    public List<Button> HeaderButtons { get; } = [];

    public List<Button> MainButtons { get; } = [];

    public List<Button> SubButtons { get; } = [];

    /// <summary>The radar, the discs behind the pictures and the connecting indicator.</summary>
    public List<Shape> Surfaces { get; } = [];

    public Label AppHeaderText { get; } = Ui.Text(Fonts.Title.Sized(40));

    public Picture Logo { get; } = Ui.Picture("Icons/Robot");

    /// <summary>
    /// Starts without a sprite; SetSkirmoLayout supplies it.
    /// </summary>
    public Picture InformationImage { get; } = Ui.Picture(null);

    public void SetLayout()
    {
        HeaderButtons.ForEach(button => button.Look.Apply(new ButtonStyle(ExitButtonColor, TextColor)));
        MainButtons.ForEach(button => Dress(button, MainThemeColor, SubStartButtonColor));
        SubButtons.ForEach(button => Dress(button, SubThemeColor, SubSkipButtonColor));
        Surfaces.ForEach(surface => (surface.Color, surface.LipColor) = (MainThemeColor, SubStartButtonColor));
        Logo.Color = ZentroLogoColor;
        SetSkirmoLayout();
    }

    public void SetSkirmoLayout()
    {
        AppHeaderText.Text = "Zentro Skirmo";
        InformationImage.Sprite = "Brand/Icon";
        // A tree without a Backdrop is allowed: the assignment is then skipped.
        Owner.Find<Backdrop>()?.PatternRotation = 20;
    }

    protected override void OnCreated() => SetLayout();

    private static void Dress(Button button, Color face, Color lip)
    {
        // The style is given only a face and a text colour, so the lip has to be set separately.
        button.Look.Apply(new ButtonStyle(face, TextColor));
        button.Look.Face.LipColor = lip;
    }
}
