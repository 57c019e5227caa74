using Zentro.Base.Core.Translation;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Core.Translation;

/// <summary>Keeps the label on its object showing the text of a key.</summary>
internal class LanguageTranslator : Component, ITranslatable
{
    private bool isCreated;

    public string Id
    {
        get;
        set
        {
            field = value;
            if (isCreated)
                OnLanguageChanged();
        }
    } = "";

    /// <summary>Shows the key in front of the text, for translators.</summary>
    public bool ShowIdMode { get; init; }

    public void OnLanguageChanged()
    {
        if (string.IsNullOrEmpty(Id))
        {
            Log.Warning($"[LanguageTranslator] There is no Id in component: {Owner.Name}");
            return;
        }

        var text = GetTranslation(Id);
        if (text.Length == 0)
        {
            Log.Warning($"[LanguageTranslator] Translated text is NULL or EMPTY: {Owner.Name}");
            return;
        }

        var label = Owner.Require<Label>();
        label.Markup = ShowIdMode ? $"<size={(int)label.ShownSize / 2}><color=red>({Id})</color></size>{text}" : text;
    }

    protected virtual string GetTranslation(string textId) => Texts.Rich(textId);

    protected override void OnCreated()
    {
        isCreated = true;
        if (!string.IsNullOrEmpty(Id))
            OnLanguageChanged();
    }

    // Whoever builds a label has until the next frame to give it a key.
    protected override void OnStarted()
    {
        if (string.IsNullOrEmpty(Id))
            OnLanguageChanged();
    }
}

/// <summary>A translator whose highlighted passages take a colour of its own.</summary>
internal sealed class LanguageTranslatorColor : LanguageTranslator
{
    public required Color Color { get; init; }

    protected override string GetTranslation(string textId) => LanguageManager.Dictionary.Translate(textId, Hex.RGBToHexadecimal(Color));
}
