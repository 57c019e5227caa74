using Zentro.App.Core.Translation;

namespace Zentro.App.Core.Widgets;

/// <summary>A themed button whose text, colours and width its screen sets as it goes.</summary>
internal sealed class ButtonCharacteristics : Component
{
    public event Action OnClick
    {
        add => Button.Clicked += value;
        remove => Button.Clicked -= value;
    }

    /// <summary>Reads false also while something around the button blocks it.</summary>
    public bool Interactable
    {
        get => Button.IsUsable;
        set => Button.Interactable = value;
    }

    private Button Button => field ??= Owner.Require<Button>();

    public void RemoveAllListeners() => Button.RemoveListeners();

    public void UpdateButton(string key, Color? color = null, float? width = null)
    {
        Button.Look.Caption?.Markup = Texts.Rich(key);
        if (color is { } buttonColor)
            UpdateButton(buttonColor);
        if (width is { } fixedWidth)
            Owner.Wide(fixedWidth);
    }

    public void UpdateButton(Color buttonColor) => Button.Look.Face.Color = buttonColor;

    public void UpdateButton(Color buttonColor, Color textColor) => Button.Look.Apply(new ButtonStyle(buttonColor, textColor));
}
