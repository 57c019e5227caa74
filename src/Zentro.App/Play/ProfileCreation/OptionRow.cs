using Zentro.App.Play.Avatars;

namespace Zentro.App.Play.ProfileCreation;

/// <summary>The buttons of one choice. The chosen one is larger, and a style's button also darker.</summary>
internal sealed class OptionRow(IReadOnlyList<Button> buttons, bool tints)
{
    private const float ChosenScale = 1.2f;

    public IReadOnlyList<Button> Buttons => buttons;

    public void Bind(Action<int> choose)
    {
        foreach (var (index, button) in buttons.Index())
            button.Clicked += () => choose(index);
    }

    /// <summary>A stored number for which there is no button counts as the first.</summary>
    public int Known(int index) => index >= 0 && index < buttons.Count ? index : 0;

    public int Random() => System.Random.Shared.Next(buttons.Count);

    public void Mark(int chosen)
    {
        foreach (var (index, button) in buttons.Index())
        {
            button.KillTweens();
            button.ScaleTo(index == chosen ? ChosenScale : 1, 0.18f).Eased(Ease.OutBack);
            button.Owner.FindNamed("Tick")?.Active = index == chosen;
            button.Owner.FindNamed("Veil")?.Active = index != chosen;
            if (tints)
                button.Look.Face.Color = index == chosen
                    ? AvatarCreatorPortraitBackground.ProfileDark
                    : AvatarCreatorPortraitBackground.ProfileLight;
        }
    }
}
