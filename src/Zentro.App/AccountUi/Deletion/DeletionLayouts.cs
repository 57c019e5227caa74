using Zentro.App.AccountUi.AccountTab;
using Zentro.App.AccountUi.Fields;
using Zentro.App.Core.Modals;

namespace Zentro.App.AccountUi.Deletion;

internal static class DeletionLayouts
{
    public static ModalDeleteAccount Question() => Dialog.Card(
            AccountPage.Drawing("Delete", 250),
            Ui.Heading("ACC82"),
            Ui.Body("ACC83"),
            Buttons(out var cancel, out var delete),
            Loader().Keep(out var loader))
        .Named("DeleteDialog")
        .Attach(new ModalDeleteAccount { DeleteButton = delete, CancelButton = cancel, Loader = loader });

    public static ModalDeleteAccountPasswordConfirmation PasswordConfirmation() => Dialog.Card(
            AccountPage.Drawing("Password", 230),
            Ui.Heading("ACC85"),
            Ui.Column(
                    FieldLayouts.Password("PasswordField", "ACC9", useGrayColors: true).Keep(out var password),
                    FieldLayouts.ErrorLine().Keep(out var error))
                .Spaced(8).Wide(AccountPage.FormWidth),
            Buttons(out var cancel, out var delete),
            Loader().Keep(out var loader))
        .Named("DeletePasswordDialog")
        .With(FieldLayouts.Form(delete, error, password).Keep(out var form))
        .Attach(new ModalDeleteAccountPasswordConfirmation
        {
            DeleteButton = delete,
            CancelButton = cancel,
            Loader = loader,
            PasswordField = password,
            Form = form,
        });

    private static StackLayout Buttons(out Button cancel, out Button delete) => Ui.Row(
        Ui.Button("Common4", ButtonStyle.Quiet).Keep(out cancel),
        Ui.Button("ACC84", ButtonStyle.Danger, "Trash").Keep(out delete));

    private static SceneObject Loader() => AccountPage.Loader(Palette.Blue, radius: 40).Floating().Fill(new Insets(Bottom: 10));
}
