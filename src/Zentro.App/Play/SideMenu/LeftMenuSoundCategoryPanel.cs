/*
 * Lays out one category of sounds in pages and plays the tapped sound on the robot.
 * LeftMenuSoundsPanel calls SetupCategory once, as another call would add the pages again. The
 * category's button then sets SoundCategoryPanel on the menu, whose setter shows and hides this
 * panel. A tap on a SoundsButton goes through the menu too, which puts out the previous button
 * before it starts ActivateButton.
 */
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Play.SideMenu;

internal sealed class LeftMenuSoundCategoryPanel : Component
{
    public static readonly Color InactiveCircleColor = Color.Bytes(62, 95, 124);

    private static readonly Color ActiveCircleColor = Color.Bytes(66, 198, 221);

    public required SoundCategory SoundCategory { get; init; }
    public required Button CategoryButton { get; init; }

    /// <summary>
    /// The owner's children are the pages, in the order they were added, so nothing else may be
    /// added to the owner.
    /// </summary>
    public IReadOnlyList<SceneObject> PagesList => Owner.Children;

    /// <param name="visibleSounds">The active sounds, followed by those that are shown disabled.</param>
    public void SetupCategory(IReadOnlyList<ZentroSound> activeSounds, IReadOnlyList<ZentroSound> visibleSounds, LeftMenuSoundsPanel menu)
    {
        CategoryButton.Clicked += () => menu.SoundCategoryPanel = this;
        CategoryButton.Owner.Active = visibleSounds.Count > 0;

        // When there is more than a page, the page switcher takes the place of the last row.
        var columns = LeftMenuSoundsPanel.IsScreenNarrow ? 3 : 4;
        // In four columns, 16 sounds fit on one page of four rows, while 17 make pages of 12 and
        // 5. In three columns the limit is 12, and then 9 go on a page.
        var rows = visibleSounds.Count > columns * 4 ? 3 : 4;
        foreach (var (number, sounds) in visibleSounds.Chunk(columns * rows).Index())
        {
            var buttons = sounds.Select(sound => SoundsButton.Build(sound, activeSounds.Contains(sound), menu));
            Owner.Add(Ui.Grid(new Vector2(104, 106), 10, buttons).Padded(new Insets(Top: 18)).Named($"Page{number}").Fill()
                .Setup(grid => grid.Columns = columns));
        }
    }

    public void ActivatePanel() => (Owner.Active, CategoryButton.Look.Face.Color) = (true, ActiveCircleColor);

    public void DisablePanel() => (Owner.Active, CategoryButton.Look.Face.Color) = (false, InactiveCircleColor);
}

/// <summary>Plays one sound on the robot, and is lit until the robot has finished.</summary>
internal sealed class SoundsButton : Component
{
    public required ZentroSound Sound { get; init; }
    public required Shape Face { get; init; }

    public static SoundsButton Build(ZentroSound sound, bool isEnabled, LeftMenuSoundsPanel menu)
    {
        var key = SoundList.GetSoundName(sound.TrackNumber);
        var tile = Ui.Tile(key, Palette.Sky, Ui.Picture($"RobotSounds/{key}").Fill(8)).Silent();
        var button = tile.Owner.Attach(new SoundsButton { Sound = sound, Face = tile.Look.Face });
        tile.Interactable = isEnabled;
        tile.Clicked += () => menu.OnSoundButtonClicked(button);
        return button;
    }

    public async Task ActivateButton()
    {
        Face.Color = Palette.Cyan;
        var playing = BluetoothFactory.Instance.Sender.PlaySoundAsync(Sound, CancellationToken.None, ConfirmationMode.AfterCompleted);
        // SuppressThrowing lets a failed or cancelled command end quietly, so the button is always
        // put out. The captured context is kept because the next line touches the interface.
        await playing.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        DisableButton();
    }

    public void DisableButton() => Face.Color = Palette.Sky;
}
