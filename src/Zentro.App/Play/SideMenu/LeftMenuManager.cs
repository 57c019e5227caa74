using Zentro.App.Core.Sounds;

namespace Zentro.App.Play.SideMenu;

/// <summary>The side menu of the remote control. At most one of its panels is open.</summary>
internal sealed class LeftMenuManager : Component
{
    public event Action<LeftMenuBasePanel?>? ActivePanelChanged;

    public required SoundAndColorScriptLoader SoundsAndColorsLoader { get; init; }
    public required IReadOnlyList<LeftMenuBasePanel> LeftMenuPanels { get; init; }
    public required SceneObject SoundButton { get; init; }
    public required SceneObject ColorButton { get; init; }

    public BaseSoundsAndColors SoundsAndColors => SoundsAndColorsLoader.SoundsAndColors;

    /// <summary>Setting the panel that is open closes it.</summary>
    public LeftMenuBasePanel? ActivePanel
    {
        get;
        set
        {
            field?.ClosePanel();
            field = value == field ? null : value;
            field?.OpenPanel();
            ActivePanelChanged?.Invoke(field);
        }
    }

    public bool IsAnyPanelOpen() => ActivePanel is not null;

    protected override void OnStarted()
    {
        SoundButton.Active = SoundsAndColors.ActiveSounds.Count + SoundsAndColors.VisibleSounds.Count > 0;
        ColorButton.Active = SoundsAndColors.ActiveColors.Count + SoundsAndColors.VisibleColors.Count > 0;
        Owner.Active = SoundButton.Active || ColorButton.Active;
        foreach (var panel in LeftMenuPanels)
            panel.Initialize(this);
    }
}

/// <summary>Closes the open panel when the screen's background is tapped.</summary>
internal sealed class BackgroundUnclickLeftMenu : Component, IPressHandler
{
    public required LeftMenuManager Manager { get; init; }

    public void OnPointerUp(Pointer pointer)
    {
        if (!Manager.IsAnyPanelOpen())
            return;

        Manager.ActivePanel = null;
        Owner.Require<SoundOnAction>().PlaySound();
    }
}

/// <summary>Taps on sounds and colours play a little tune, a note for each.</summary>
internal sealed class LeftMenuClickSounds : Component
{
    private static readonly string[] Tune = ["MenuNote1", "MenuNote2", "MenuNote3", "MenuNote2"];

    private int soundCounter;

    public void PlaySound()
    {
        if (!SoundBase.IsPlayable || SoundGetAudioSource.AudioSource is not { } output)
            return;

        (output.Volume, output.Pitch) = (0.1f, 1);
        output.Stop();
        output.PlayOnce(Tune[soundCounter++ % Tune.Length]);
    }
}
