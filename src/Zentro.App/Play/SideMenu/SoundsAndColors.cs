/*
 * Supplies the sounds and colours that the side menu shows. SoundAndColorScriptLoader attaches the
 * source when it is first asked, and the source loads its offer on the first read of a list. Each
 * read passes through CheckIfDataLoaded, which leaves out recorded sounds unless a connected robot
 * has suitable software.
 */
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Play.SideMenu;

/// <summary>What the side menu offers. Whatever is visible but not active is shown disabled.</summary>
internal abstract class BaseSoundsAndColors : Component
{
    private Offer? offer;

    public IReadOnlyList<ZentroSound> ActiveSounds => CheckIfDataLoaded().ActiveSounds;
    public IReadOnlyList<ZentroSound> VisibleSounds => CheckIfDataLoaded().VisibleSounds;
    public IReadOnlyList<ZentroColor> ActiveColors => CheckIfDataLoaded().ActiveColors;
    public IReadOnlyList<ZentroColor> VisibleColors => CheckIfDataLoaded().VisibleColors;

    protected abstract Offer LoadData();

    private Offer CheckIfDataLoaded()
    {
        offer ??= LoadData();
        // Tested on each read and not just on loading. RemoveAll edits the kept lists, so what it
        // drops stays dropped.
        if (!BluetoothFactory.Instance.IsZentroConnected || !BluetoothFactory.Instance.RobotSoftVersion.IsSoftWithIrAndAudio())
        {
            offer.ActiveSounds.RemoveAll(sound => sound.Category == SoundCategory.recorded);
            offer.VisibleSounds.RemoveAll(sound => sound.Category == SoundCategory.recorded);
        }

        return offer;
    }

    protected sealed record Offer(
        List<ZentroSound> ActiveSounds, List<ZentroSound> VisibleSounds, List<ZentroColor> ActiveColors, List<ZentroColor> VisibleColors);
}

internal sealed class DefaultSoundsAndColors : BaseSoundsAndColors
{
    /// <summary>
    /// Active and visible come from the same catalogue, so this source shows nothing as disabled.
    /// </summary>
    protected override Offer LoadData() =>
        new(SoundList.GetSoundList(), SoundList.GetSoundList(), ColorList.GetColorList(), ColorList.GetColorList());
}

internal sealed class SoundAndColorScriptLoader : Component
{
    public BaseSoundsAndColors SoundsAndColors => field ??= Owner.Attach(new DefaultSoundsAndColors());
}
