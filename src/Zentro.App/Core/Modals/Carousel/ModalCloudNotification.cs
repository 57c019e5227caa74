using Zentro.App.Accounts.Notifications;

namespace Zentro.App.Core.Modals.Carousel;

/// <summary>Shows a push message.</summary>
internal sealed class ModalCloudNotification : BaseCarouselModal
{
    private string? actionButtonUrl;

    public required Button CloseButton { get; init; }

    public void ShowCloudNotificationModal(CloudNotificationData data, Action? onModalHideAction)
    {
        (TextOnLastButton, actionButtonUrl, OnModalHide) = (data.ActionButtonText, data.ActionButtonUrl, onModalHideAction);
        CloseButton.Owner.Active = false;
        SetActionOnButton(CloseButton, CloseModal);
        Parts.Slides.Containing(data.Slides.Select(CarouselLayouts.NotificationSlide));
        ShowModal();
    }

    protected override void HandlePageChange(bool onLastPage) => CloseButton.Owner.Active = onLastPage;

    /// <summary>The dialog stays open behind the browser. An address that will not be opened closes it, as none does.</summary>
    protected override void ActionOnLastButtonClick()
    {
        if (!Application.OpenLink(actionButtonUrl))
            CloseModal();
    }
}
