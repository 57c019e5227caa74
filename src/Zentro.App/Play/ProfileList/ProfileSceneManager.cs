/*
 * Fills the profile list when the scene is created, and handles creating, deleting and leaving.
 * OnCreated reads the profiles, makes a card for each, ties its delete event to a confirmation
 * dialog and its selection to the carousel, and initializes the carousel last. A confirmed delete
 * removes the files first and the card only after that has succeeded.
 */
using Zentro.App.Connection.Carousels.Paged;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Widgets;
using Zentro.App.Play.Profiles;
using Zentro.App.RobotLink;

namespace Zentro.App.Play.ProfileList;

/// <summary>Lists the stored profiles, a card to a page.</summary>
internal sealed class ProfileSceneManager : Component, IExitButton
{
    public required CarouselManager Carousel { get; init; }

    public required SceneObject NoProfiles { get; init; }

    public required SceneObject UnopenedPlayers { get; init; }

    private static PlayerDataManager Store => PlayerDataManager.Instance;

    public static void NewAccountButton()
    {
        // Clearing the choice sets this apart from ProfileManager.EditAccountButton, which loads
        // the same scene with a profile chosen.
        PlayerDatabase.Instance.CurrentProfile = null;
        ZentroSceneManager.Instance.LoadScene(SceneNames.ProfileCreation);
    }

    public void DeleteAccountButton(PlayerData profile, SceneObject card)
    {
        // Store.Delete takes no argument and works on the current profile, so the doomed one is
        // made current for the call. The finally block clears it again, also on the early return.
        PlayerDatabase.Instance.CurrentProfile = profile;
        try
        {
            Store.Delete();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[ProfileSceneManager | DeleteAccountButton] {failure.Message}");
            ModalHub.Instance.ShowNotification("Common51", 4);
            return;
        }
        finally
        {
            PlayerDatabase.Instance.CurrentProfile = null;
        }

        card.DestroyNow();
        Carousel.ResetCarousel();
        // Read after the reset, so the notice shows exactly when the carousel's object is
        // inactive.
        NoProfiles.Active = !Carousel.Owner.Active;
    }

    public void OnExitButton()
    {
        BluetoothFactory.Instance.Sender.StopProgram();
        ZentroSceneManager.Instance.ReturnToLastScene();
    }

    protected override void OnCreated()
    {
        var profiles = Store.GetProfiles();
        (Carousel.Owner.Active, NoProfiles.Active) = (profiles.Count > 0, profiles.Count == 0);
        // GetProfiles renews Unopened, so this must follow it.
        UnopenedPlayers.Active = Store.Unopened.Count > 0;
        if (profiles.Count == 0)
            return;

        (Carousel.ItemSize, Carousel.StartPage) = (ProfileListScreen.CardSize, 1);
        foreach (var profile in profiles)
        {
            var card = ProfileListScreen.Card();
            card.SetProfileParams(profile);
            card.OnDeleteButtonClick += doomed =>
                Scenes.Add(ProfileListScreen.DeleteDialog(doomed)).Ask(() => DeleteAccountButton(doomed, card.Owner));
            Carousel.AddItem(card.Owner, card.SelectProfileAndGo);
        }

        Carousel.Initialize();
    }
}

/// <summary>
/// Asks before a profile is deleted: both buttons close the dialog, but only the confirming one is
/// given the action to run.
/// </summary>
internal sealed class ModalDeleteProfile : BaseModal
{
    public required Button CancelButton { get; init; }

    public required Button ConfirmButton { get; init; }

    public void Ask(Action delete)
    {
        CloseOn(CancelButton);
        CloseOn(ConfirmButton, delete);
        ShowModal();
    }
}
