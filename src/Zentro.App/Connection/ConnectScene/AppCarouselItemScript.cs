/*
 * Gives AppCarousel one place to fill in a row built by AppCarouselLayout; the name is set as
 * plain text, while the description is a translation key, resolved by the translator on its label.
 */
using Zentro.App.Core.Translation;

namespace Zentro.App.Connection.ConnectScene;

internal sealed class AppCarouselItemScript : Component
{
    public required Picture IconImage { get; init; }

    public required Label AppNameText { get; init; }

    public required LanguageTranslator AppDescription { get; init; }

    public required Button AppButton { get; init; }

    public void SetIcon(Sprite icon) => IconImage.Sprite = icon;

    public void SetAppName(string name) => AppNameText.Text = name;

    public void SetAppDescription(string key) => AppDescription.Id = key;

    public void SetBackgroundColor(Color color) => AppButton.Look.Face.Color = color;
}
