/*
 * Turns the key-value pairs of a push message into a dialog type, its slides and one button. The
 * constructor reads the texts without touching the network. Prepare then fetches the pictures side
 * by side and puts each on its slide, so ImageTexture stays null until that slide's download has
 * succeeded.
 */
using Zentro.Base.Core;
using Zentro.Base.Core.Http;

namespace Zentro.App.Accounts.Notifications;

internal enum NotificationType { Single, Multi, Unknown }

internal sealed record ModalSlide(string? Title, string? Description, string? ImageUrl)
{
    public Sprite? ImageTexture { get; set; }
}

/// <summary>The dialog that a push message describes.</summary>
internal sealed class CloudNotificationData
{
    public const string ModalTypeSingle = "SINGLE";
    public const string ModalTypeMulti = "MULTI";

    // The splash waits for the pictures.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    public CloudNotificationData(IReadOnlyDictionary<string, string> data)
    {
        (Type, Slides) = data.GetValueOrDefault("NOTIFICATION_MODAL_TYPE") switch
        {
            ModalTypeSingle => (NotificationType.Single, [Slide("")]),
            ModalTypeMulti => (NotificationType.Multi, NumberedSlides().ToList()),
            _ => (NotificationType.Unknown, []),
        };
        ActionButtonText = data.GetValueOrDefault("NOTIFICATION_MODAL_BUTTON_TEXT");
        ActionButtonUrl = data.GetValueOrDefault("NOTIFICATION_MODAL_BUTTON_URL_ACTION");

        // Numbers start at 1 and stop at the first slide without a title: with titles _1, _2 and
        // _4 the result is two slides. A slide needs at least one entry, so data.Count is a
        // sufficient upper bound.
        IEnumerable<ModalSlide> NumberedSlides() =>
            Enumerable.Range(1, data.Count).Select(number => Slide($"_{number}")).TakeWhile(slide => !string.IsNullOrEmpty(slide.Title));

        // The ending "" reads SLIDE_TITLE, and "_2" reads SLIDE_TITLE_2. A missing key gives null,
        // so a single slide may lack its title.
        ModalSlide Slide(string ending) => new(
            data.GetValueOrDefault($"SLIDE_TITLE{ending}"),
            data.GetValueOrDefault($"SLIDE_DESCRIPTION{ending}"),
            data.GetValueOrDefault($"SLIDE_IMAGE_URL{ending}"));
    }

    public NotificationType Type { get; }

    /// <summary>Empty when the message is unusable.</summary>
    public IReadOnlyList<ModalSlide> Slides { get; }

    public string? ActionButtonText { get; }

    public string? ActionButtonUrl { get; }

    /// <summary>Downloads the pictures. A slide whose picture cannot be had goes without.</summary>
    public Task Prepare() => Task.WhenAll(Slides.Select(DownloadAndAssignTexture));

    private static async Task DownloadAndAssignTexture(ModalSlide slide)
    {
        try
        {
            if (slide.ImageUrl is { Length: > 0 } address)
                slide.ImageTexture = Sprite.Decode(await HttpClientHelper.GetAsync(address, CancellationToken.None).TimeoutAfter(Timeout));
        }
        catch (Exception failure)
        {
            // Swallowed here, because an escaping failure would make the Task.WhenAll in Prepare
            // fail for the whole message.
            Log.Error($"[CloudNotificationData | DownloadTexture] {failure.Message}");
        }
    }
}
