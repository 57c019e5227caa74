/*
 * Builds the widget trees of this namespace's panels and attaches the component that drives each
 * one. A public method composes its page and catches the needed widgets in out variables on the
 * way, then hands them to the component's initializer. This relies on the tree being evaluated
 * before the argument of Attach. Answer, Side and BackupRow build the repeated pieces.
 */
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.UserData;

internal static class UserDataLayouts
{
    /// <summary>
    /// The refusing button comes first in the row. What counts for behaviour is the pairing at the
    /// end: YesButton sends canSyncData true and NoButton sends false.
    /// </summary>
    public static AccountExistingUserDataFound ExistingData() => AccountPage.Split(
            AccountPage.Drawing("Players"),
            Ui.Heading("ACC43"),
            Ui.Body("ACC44"),
            AccountPage.Gap(),
            Ui.Row(
                Answer("ACC46", UserPanelColors.NeutralButtonMainColor, UserPanelColors.NeutralButtonShadowColor).Keep(out var no),
                Answer("ACC45", UserPanelColors.BlueButtonMainColor, UserPanelColors.BlueButtonShadowColor).Keep(out var yes)))
        .Attach(new AccountExistingUserDataFound { YesButton = yes, NoButton = no });

    /// <summary>
    /// The inner column, rows, receives one BackupRow per backup. Put nothing lasting in it,
    /// because AccountBackups destroys its children when disabled. The list and the note share one
    /// group, and the note starts hidden; ShowList then activates one and deactivates the other.
    /// </summary>
    public static AccountBackups Backups() => AccountPage.Split(
            Ui.Column(AccountPage.Drawing("Backups", 300), Ui.Body("ACC59")),
            Ui.Heading("ACC36"),
            Ui.Group("List",
                    Ui.ScrollList(Ui.Column().Spaced(10).Keep(out var rows), Palette.Panel).Keep(out var list),
                    Ui.Column(Ui.Icon("Timer", 84).Tinted(Palette.Haze), Ui.Body("ACC60"))
                        .Padded(48).Fill().OnBox(Palette.Hollow).Hidden().Keep(out var note))
                .Tall(470))
        .WithBack(out var back)
        .Attach(new AccountBackups
        {
            BackupsContainer = rows.Owner,
            BackupRowTemplate = BackupRow,
            GoBackButton = back,
            ScrollRectContainer = list,
            NoBackupsInfoContainer = note.Owner,
        });

    /// <summary>
    /// The labels kept in when are the ones on the page, so the component's Show call changes what
    /// the user sees. They get their text only when the payload arrives.
    /// </summary>
    public static RestoreBackupConfirmation RestoreConfirmation() => AccountPage.Split(
            AccountPage.Drawing("Restore"),
            Ui.Heading("ACC62"),
            DateAndTime.Build(Fonts.Heading, out var when).Padded(Insets.Of(36, 20)).OnBox(Palette.Hollow),
            Ui.Body("ACC63"),
            AccountPage.Gap(),
            Ui.Row(
                AccountPage.Button("Common4", ButtonStyle.Quiet).Keep(out var cancel),
                AccountPage.Button("ACC61", ButtonStyle.Primary, "Refresh").Keep(out var restore)))
        .Attach(new RestoreBackupConfirmation { When = when, CancelButton = cancel, RestoreButton = restore });

    /// <summary>
    /// Each side yields its own labels and button, which must stay paired: the ThisDevice pair
    /// shows state.Local and picks DataLocation.Local, the Cloud pair shows state.Remote and picks
    /// DataLocation.Remote.
    /// </summary>
    public static SynchronizationConflict Conflict() => AccountPage.Centred(
            Ui.Heading("ACC64"),
            Ui.Body("ACC65"),
            AccountPage.Gap(),
            Ui.Row(
                    Side("ThisDevice", "ACC47", out var localTime, out var local),
                    Side("Cloud", "ACC48", out var remoteTime, out var remote))
                .Spaced(32))
        .Attach(new SynchronizationConflict
        {
            ThisDeviceButton = local,
            ThisDeviceTime = localTime,
            OtherDeviceButton = remote,
            OtherDeviceTime = remoteTime,
        });

    /// <summary>
    /// The style carries the face colour and white; the shadow colour is set afterwards on the lip
    /// of the finished button.
    /// </summary>
    private static CustomButton Answer(string key, Color face, Color shadow) =>
        AccountPage.Button(key, new ButtonStyle(face, Color.White)).Setup(button => button.Look.Face.LipColor = shadow);

    /// <summary>
    /// Backups passes this method itself as the template, so each call gives a new row with its own
    /// labels, button and stored time. The button's width stays between 150 and 210, and its
    /// caption is held to one line.
    /// </summary>
    private static AccountBackup BackupRow() => Ui.Row(
            DateAndTime.Build(Fonts.Button.Sized(22), out var when),
            Ui.Spacer(),
            Ui.Button("ACC61", ButtonStyle.Primary).Tall(56).AtLeast(150).AtMost(210).Custom()
                .Setup(button => button.Look.Caption!.OneLine().Style = Fonts.Button.Sized(20)).Keep(out var restore))
        .Named("Backup").Spaced(6).Padded(new Insets(Left: 22, Right: 12)).Fill().Tall(76).OnBox(Palette.Blue, 22)
        .Owner.Attach(new AccountBackup { RestoreButton = restore, When = when });

    /// <summary>
    /// The drawing's name also names the column, so "Cloud" gives both the picture and the object's
    /// name.
    /// </summary>
    private static StackLayout Side(string drawing, string key, out DateAndTime time, out CustomButton choose) => Ui.Column(
            AccountPage.Drawing(drawing, 170),
            Ui.Translated(key, Fonts.Button).OneLine(),
            DateAndTime.Build(Fonts.Body, out time).Tall(34),
            AccountPage.Button("ACC66", ButtonStyle.Primary, "Check").Keep(out choose))
        .Named(drawing).Spaced(10).Padded(new Insets(20, 20, 20, 28)).Wide(360).OnPanel(Palette.Blue);
}
