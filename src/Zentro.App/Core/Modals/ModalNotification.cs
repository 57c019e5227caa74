/*
 * Shows a short message in a pill that hides itself after the given time or earlier on request.
 * ShowNotification sets the look, then the text, then the width that follows from the text, and
 * only then shows the result. A new type needs an entry in Looks, or it appears as Info.
 */
using Zentro.App.Core.Translation;

namespace Zentro.App.Core.Modals;

internal enum NotificationType { Info, Success }

/// <summary>The toast.</summary>
internal sealed class ModalNotification : BaseModal
{
    private static readonly Dictionary<NotificationType, (Color Badge, string Icon, Vector2 Size)> Looks = new()
    {
        [NotificationType.Info] = (Color.Black, "Modals/ExclamationMark", new(13.875f, 55.5f)),
        [NotificationType.Success] = (Color.Bytes(140, 211, 94), "Icons/Check", new(50, 50)),
    };

    public required Label NotificationText { get; init; }
    public required SceneObject NotificationContainer { get; init; }
    public required Graphic IconBackground { get; init; }
    public required Picture Icon { get; init; }

    public void ShowNotification(string messageId, NotificationType type, float duration)
    {
        SetMode(type);
        NotificationText.Markup = Texts.Rich(messageId);
        // Counted on Text after Markup has been set, since the width depends on the new message.
        var length = NotificationText.Text.Length;
        // A text of 20 characters gives 15 * 20 + 250 = 550; from 50 characters on the width stays
        // at 950.
        NotificationContainer.Width = length >= 50 ? 950 : (15 * length) + 250;
        ShowModal();
        After(duration, HideModal);
    }

    public void HideNotification() => HideModal();

    private void SetMode(NotificationType type)
    {
        if (!Looks.TryGetValue(type, out var look))
        {
            Log.Warning("[Notification] Unknown mode, set INFO.");
            look = Looks[NotificationType.Info];
        }

        (IconBackground.Color, Icon.Sprite, Icon.Owner.Size) = (look.Badge, look.Icon, look.Size);
    }
}
