/*
 * Builds the recorder dialog in code. Build makes five pages, of which only the slot list starts
 * visible, and attaches the RecordSoundSceneManager that switches between them. The three page
 * methods for recording, preview and upload each lay out their widgets, catch the ones that matter
 * with Keep, and attach a manager that is given them. The helpers at the end hold the shapes and
 * sizes that the pages have in common.
 */
using Zentro.App.Core.Widgets;

namespace Zentro.App.Play.Recorder;

internal static class RecorderLayout
{
    public const float Width = 816;

    // With its frame around it, a name this long still fits one Bluetooth packet.
    private const int LongestName = 15;

    public static RecordSoundSceneManager Build()
    {
        // Numbered from 0, as the slots are. The same array goes into the row and to the manager,
        // so the buttons on screen are the ones that it hooks up and redraws.
        SoundListButton[] slots = [.. Enumerable.Range(0, ZentroRecordedSounds.SlotCount).Select(SoundListButton.Build)];
        var list = Page("RecordList", Ui.Heading("RS1"), Ui.Body("RS2"),
            Ui.Column(
                Ui.Row(slots).Spaced(16),
                Ui.Row(
                    NameField("SlotName").Containing(Ui.Icon("Edit", 28).Tinted(Palette.Sky).At(Anchor.Right, -18).Keep(out var pencil))
                        .Keep(out var name),
                    Ui.IconButton("Play", ButtonStyle.Positive).Keep(out var play))),
            Ui.Button("RS3", ButtonStyle.Primary, "Microphone").Keep(out var record));
        // Built before the dictionary because the upload page needs its Input: the name typed here
        // is read there, after this page has been hidden.
        var preview = PreviewPage();
        var noMicrophone = Page("NoMicrophone", Ui.Heading("RS15"), Ui.Body("RS22"), RobotWith(Badge("Microphone", Palette.Red)),
            Ui.Button("Common8", ButtonStyle.Primary).Keep(out var ok));
        // EnablePanel looks pages up by their enum member, so a member without an entry would
        // throw when its page is wanted. The list is the one page not hidden, which makes it the
        // opening page.
        var panels = new Dictionary<RecordSoundPanels, SceneObject>
        {
            [RecordSoundPanels.RecordList] = list.Owner,
            [RecordSoundPanels.RecordingSound] = RecordingPage().Hidden().Owner,
            [RecordSoundPanels.RecordedSound] = preview.Hidden().Owner,
            [RecordSoundPanels.SendSound] = UploadPage(preview.Input).Hidden().Owner,
            [RecordSoundPanels.NoMicrophone] = noMicrophone.Hidden().Owner,
        };
        // The page for a missing microphone has no manager of its own, so its button is tied to
        // the recorder in Setup, once the recorder exists.
        return Ui.Group("Recorder", panels.Values).Sized(Width, 530)
            .Attach(new RecordSoundSceneManager
            {
                Panels = panels,
                SoundButtons = slots,
                SoundNameField = name,
                EditNameIcon = pencil.Owner,
                PlayButton = play,
                RecordButton = record,
            })
            .Setup(recorder => ok.Clicked += recorder.BackToMainPanel);
    }

    /// <summary>
    /// The stopwatch and the timer lie in one group as tall as the stopwatch's circle, 280, and go
    /// to the manager as separate objects, so that each can be shown without the other.
    /// </summary>
    private static RecordingSoundPanelManager RecordingPage()
    {
        // Nested from the outside in: each ring is 44 smaller than the one before, which is 22 on
        // each side. With outlines of 16, that leaves a gap of 6 between neighbours.
        Shape[] rings = [Ring(Palette.Red, 260), Ring(Palette.Yellow, 216), Ring(Palette.Green, 172)];
        // The chain up to Attach is evaluated before Attach's argument, so each variable that Keep
        // sets is ready when the initializer reads it.
        return Page("RecordingSound", Ui.Heading("RS6"), Ui.Text(Fonts.Body).Tinted(Palette.Ice).Keep(out var subHeader),
                Ui.Group("Clock",
                    Ui.Circle(Palette.Hollow, 280).Named("Stopwatch")
                        .Containing([.. rings, Digits().Keep(out var number)]).Keep(out var stopwatch),
                    Ui.Row(
                            Badge("Microphone", Palette.Red),
                            Digits().Wide(130).Keep(out var seconds),
                            Digits(":"),
                            Digits().Wide(130).Keep(out var hundredths))
                        .Spaced(14).Padded(36).OnBox(Palette.Hollow, Shape.Round).Named("RecordTimer").Keep(out var timer)).Tall(280),
                Ui.Button("Common1", ButtonStyle.Quiet).Keep(out var back),
                Ui.Button("RS7", ButtonStyle.Primary, "Stop").Keep(out var stop))
            .Owner.Attach(new RecordingSoundPanelManager
            {
                SecondsText = seconds,
                MilisecondsText = hundredths,
                SubHeader = subHeader,
                Stopwatch = stopwatch.Owner,
                RecordTimer = timer.Owner,
                StopwatchNumber = number,
                TimerRings = rings,
                StopButton = stop.Owner.Attach(new ButtonCharacteristics()),
                BackButton = back,
            });

        static Shape Ring(Color color, float size) =>
            Ui.Outline(color, 16, Shape.Round).Sized(size).Setup(ring => ring.FillMode = FillMode.Anticlockwise);

        // Built empty unless a text is given: the colon is fixed, and the numbers are left for the
        // manager to write. The number boxes beside the colon have a set width, so changing digits
        // do not push it about.
        static Label Digits(string text = "") => Ui.Text(Fonts.Title.Sized(84), text).OneLine();
    }

    /// <summary>
    /// The bar is handed over in two parts: slider is the whole bar, which the manager shows only
    /// during playback, and played is the coloured part, whose fill it moves. The sound player
    /// belongs to the page's own object.
    /// </summary>
    private static RecordedSoundPanelManager PreviewPage() => Page("RecordedSound", Ui.Heading("RS8"), Ui.Body("RS10"),
            Ui.Column(
                RobotWith(Badge("Sound", Palette.Purple)),
                Ui.Row(
                    NameField("NewName", "RS20").Keep(out var name),
                    Ui.IconButton("Play", ButtonStyle.Positive).Keep(out var play),
                    Bar(out var played).Keep(out var slider)).Tall(Ui.ButtonHeight)),
            Ui.Button("Common1", ButtonStyle.Quiet).Keep(out var back),
            Ui.Button("RS11", ButtonStyle.Primary, "Send").Keep(out var send))
        .With(new SoundPlayer().Keep(out var player))
        .Owner.Attach(new RecordedSoundPanelManager
        {
            AudioSource = player,
            Input = name,
            PlayButton = play,
            PlaySlider = slider.Owner,
            PlaySliderFill = played,
            SendButton = send,
            BackButton = back,
        });

    /// <summary>
    /// Takes the name field of the preview page instead of making one. The header and the line
    /// below it start empty, since their words depend on how the upload goes. All that changes with
    /// its state is gathered in an UploadView, apart from the name field.
    /// </summary>
    private static SendSoundPanelManager UploadPage(TextField name) => Page("SendSound",
            Ui.Text(Fonts.Heading).Keep(out var header),
            Ui.Text(Fonts.Body).Tinted(Palette.Ice).Keep(out var subHeader),
            Ui.Column(
                RobotWith(
                    Badge("Send", Palette.Cyan).Keep(out var sending),
                    Badge("Check", Palette.Green).Keep(out var success),
                    Badge("Warning", Palette.Red).Keep(out var error)),
                Ui.Row(Bar(out var progress), Ui.Text(Fonts.Button).OneLine().Wide(80).Named("Progress").Keep(out var percent))),
            Ui.Button("Common4", ButtonStyle.Quiet).Keep(out var cancel),
            Ui.Button("Common8", ButtonStyle.Primary).Keep(out var ok),
            Ui.Button("RS16", ButtonStyle.Primary, "Refresh").Keep(out var again))
        .Owner.Attach(new SendSoundPanelManager
        {
            RecordNameInputField = name,
            View = new UploadView
            {
                HeaderText = header,
                SubHeaderText = subHeader,
                ProgressText = percent,
                ProgressSlider = progress,
                SendingImage = sending.Owner,
                SuccessImage = success.Owner,
                ErrorImage = error.Owner,
                CancelButton = cancel,
                OkButton = ok,
                SendAgainButton = again,
            },
        });

    /// <summary>
    /// The common frame of the pages. The two heading lines have fixed heights, and the spacers on
    /// either side of the content take up what is left, so headings stay at the top and buttons at
    /// the bottom whatever the content's height. The header is 100 narrower than the dialog, 716 of
    /// 816.
    /// </summary>
    private static StackLayout Page(string name, Label header, Label subHeader, INode content, params Button[] buttons) =>
        Ui.Column(header.Sized(Width - 100, 44), subHeader.Sized(Width, 36), Ui.Spacer(), content, Ui.Spacer(), Ui.Row(buttons))
            .Spaced(8).Named(name).Fill();

    /// <summary>
    /// Both the slot's name and the new recording's name are typed into fields made here, so the
    /// length limit holds for a rename as well as for an upload.
    /// </summary>
    private static TextField NameField(string name, string? placeholderKey = null) =>
        Ui.Field(name, placeholderKey).Wide(420).Setup(field => field.MaxLength = LongestName);

    /// <summary>
    /// Returns the whole bar and hands out its inner part, because callers place or hide the first
    /// but set the fill of the second.
    /// </summary>
    private static Shape Bar(out Shape fill) =>
        Ui.Box(Palette.Night, Shape.Round).Named("Bar").Sized(520, 34).Containing(Ui.Box(Palette.Cyan, Shape.Round).Fill(5).Keep(out fill));

    /// <summary>
    /// The object is named after its icon: "Send" gives "SendBadge".
    /// </summary>
    private static Shape Badge(string icon, Color color) => Ui.Circle(color, 92).Named($"{icon}Badge").Containing(Ui.Icon(icon, 52));

    /// <summary>
    /// Each badge gets the same anchor and offset, so several on one robot lie on top of each
    /// other, and the page's manager has to choose which is active.
    /// </summary>
    private static RobotFigure RobotWith(params Shape[] badges) =>
        RobotFigure.Build(200).Containing(badges.Select(badge => badge.At(Anchor.TopRight, 90, -10)));
}
