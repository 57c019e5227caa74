using Zentro.App.Core.Sounds;

namespace Zentro.App.Core.UserPanel;

/// <summary>The user panel's button. A press counts only if the pointer stays put, and a drag that begins on it goes nowhere.</summary>
internal sealed class CustomButton : Button, IDragHandler
{
    protected override void OnClick(Pointer pointer)
    {
        if (pointer.StayedWithin(Tolerance.Button))
            Click();
    }
}

internal static class CustomButtons
{
    /// <summary>Turns a button fresh from the theme into a panel button with the same look.</summary>
    public static CustomButton Custom(this Button button)
    {
        button.Owner.Get<ButtonClickSound>()?.Detach();
        button.Detach();
        return button.Owner.With(new CustomButtonSound()).Attach(new CustomButton { Interactable = button.Interactable });
    }
}

/// <summary>The panel's sounds. A button on the same object clicks by itself.</summary>
internal sealed class CustomButtonSound : Component
{
    public void PlayClickSound() => UserPanelAudioSource.Shared?.PlayClick();

    public void PlaySwipeSound() => UserPanelAudioSource.Shared?.PlaySwipe();

    protected override void OnCreated() => Owner.Get<Button>()?.Clicked += PlayClickSound;
}

/// <summary>The one player of the panel's sounds, which outlasts the scenes.</summary>
internal sealed class UserPanelAudioSource : Component
{
    private static readonly PerRun<UserPanelAudioSource?> Published = new();

    public static UserPanelAudioSource? Shared => Published.Value;

    public void PlayClick() => PlaySound("Click");

    public void PlaySwipe() => PlaySound("Swipe");

    protected override void OnCreated() => Published.Value = this;

    private void PlaySound(AudioClip clip)
    {
        if (!SoundBase.IsPlayable)
            return;

        var player = Owner.Require<SoundPlayer>();
        (player.Volume, player.Pitch) = (0.7f, 1.5f);
        player.PlayOnce(clip);
    }
}
