/*
 * Pins the fixed tables of colours, sounds and skills, and the rules that read a device's kind
 * from its name and its features from its mainboard version. The tests call static lookups or
 * small value objects directly and need no stage, robot or shared state. Changing a table's order,
 * a key's spelling or a version limit shows up here first.
 */
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.Base.Tests.RobotLink;

public sealed class CatalogueTests
{
    [Fact]
    public void Colours_keep_their_order_and_only_catalogue_records_have_a_key()
    {
        // The order is compared as well as the contents, so sorting the list by ID would fail.
        Assert.Equal([2, 9, 3, 10, 8, 1, 7, 5, 6, 4, 11, 12], ColorList.GetColorList().Select(color => color.ID));
        Assert.Equal("turquiose", ColorList.GetColor("turquiose").SpriteName());
        Assert.Null(ZentroWarColorList.GetColor(5)!.SpriteName());
        Assert.Same(ZentroWarColors.fullHp, ZentroWarColorList.GetColor(0));
        Assert.Null(ZentroWarColorList.GetColor(13));
        // Channels are cut, not rounded: 0.5 × 255 = 127.5 gives 7F, and 0.02 × 255 = 5.1 gives
        // 05.
        Assert.Equal("FF7F05", Hex.RGBToHexadecimal(new Color(1, 0.5f, 0.02f)));
    }

    [Fact]
    public void A_track_number_names_one_sound()
    {
        Assert.Equal(47, SoundList.GetSoundList().DistinctBy(sound => sound.TrackNumber).Count());
        Assert.Equal(("cocoo", "recording5"), (SoundList.GetSoundName(80), SoundList.GetSoundName(104)));
        Assert.Null(SoundList.GetSound(45));
        Assert.Equal("im_here", SpecialSounds.im_here.SpriteName());
    }

    [Fact]
    public void Every_skill_number_finds_its_skill_and_random_values_reach_both_bounds()
    {
        Assert.All(Enum.GetValues<ZentroSkillType>(), type => Assert.Same(SkillList.ReturnSkill($"{type}"), SkillList.ReturnSkill(type)));
        Assert.Null(SkillList.ReturnSkill((ZentroSkillType)12));
        // Reading the property draws a new value, so a thousand reads reveal the whole range, with
        // both bounds included.
        Assert.Equal([3, 4, 5], Drawn(() => Skills.PlasmaImpulse.Parameters.Damage));
        Assert.Equal([4, 5, 6, 7, 8], Drawn(() => Skills.SolarStorm.Parameters.Hits));

        static IEnumerable<int> Drawn(Func<int> draw) => Enumerable.Range(0, 1000).Select(_ => draw()).Distinct().Order();
    }

    /// <summary>
    /// Spaces around the name and the case of its prefix don't matter for KVE, but lower-case "ota"
    /// is a robot of type Customer. KVC numbers change from Education to Customer between 99752 and
    /// 99753. Type and short name are worked out even for names that fail the check, and a blank
    /// name falls back to "zentro".
    /// </summary>
    [Theory]
    [InlineData(" kve12ab3 ", true, ZentroDeviceType.Education, "ab3")]
    [InlineData("KVI 060", true, ZentroDeviceType.Internal, "060")]
    [InlineData("KVC99752", true, ZentroDeviceType.Education, "752")]
    [InlineData("KVC99753", true, ZentroDeviceType.Customer, "753")]
    [InlineData("OTA2", true, ZentroDeviceType.Ota, "OTA2")]
    [InlineData("ota", true, ZentroDeviceType.Customer, "ota")]
    [InlineData("KVE12AB", false, ZentroDeviceType.Education, "2AB")]
    [InlineData("KVX12AB3", false, ZentroDeviceType.Customer, "AB3")]
    [InlineData("KVE12AB34", false, ZentroDeviceType.Education, "B34")]
    [InlineData(" ", false, ZentroDeviceType.Customer, "zentro")]
    public void A_name_tells_what_a_device_is(string name, bool isRobot, ZentroDeviceType type, string shortName)
    {
        var device = new BTDevice("address", name);
        Assert.Equal((isRobot, type, shortName), (RobotNames.CheckIfCorrectName(name), device.ZentroType, device.GetShortName()));
    }

    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(1.14f, false, false)]
    [InlineData(1.15f, true, false)]
    [InlineData(1.99f, true, false)]
    [InlineData(2, true, true)]
    public void The_mainboard_version_opens_features(float version, bool hasInfrared, bool isG0)
    {
        var robot = new RobotSoftVersion { MainboardVersion = version };
        Assert.Equal((hasInfrared, isG0), (robot.IsSoftWithIrAndAudio(), robot.IsSoftWithoutIrAndTwoLineSensors("KVE12AB3")));
        // The name can overrule the version: this robot is refused even at version 2, which opens
        // the feature for KVE12AB3.
        Assert.False(robot.IsSoftWithoutIrAndTwoLineSensors("kve07AB3"));
    }
}
