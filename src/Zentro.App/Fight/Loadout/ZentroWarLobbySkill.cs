/*
 * Builds and switches the square tile that stands for one skill or an empty slot. Both looks exist
 * from the start, and Initialize and SetEmptySlot show one while hiding the other, so a tile can
 * be refilled any number of times.
 */
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Loadout;

/// <summary>A skill's tile on its category's lip, or a plus where there is no skill.</summary>
internal sealed class ZentroWarLobbySkill : Component
{
    public required Picture Icon { get; init; }

    public required Shape Background { get; init; }

    public required SceneObject EmptyPlus { get; init; }

    /// <summary>
    /// The tile starts out empty. It is 1.07 times as tall as wide with the picture at the top, so
    /// at side 100 a lip of 7 shows below it.
    /// </summary>
    public static ZentroWarLobbySkill Build(float side) => Ui.Group("Skill",
            Ui.Box(Palette.Hollow, side / 4).Containing(Ui.Icon("Plus", side * 0.4f).Tinted(Palette.Sky)).Keep(out var empty),
            Ui.Box(Color.White, side / 4).Hidden().Containing(Ui.Picture(null).Sized(side).At(Anchor.Top).Keep(out var icon))
                .Keep(out var lip))
        .Sized(side, side * 1.07f)
        .Attach(new ZentroWarLobbySkill { Icon = icon, Background = lip, EmptyPlus = empty.Owner });

    public static ZentroWarLobbySkill Build(float side, ZentroSkillType skill) => Build(side).Setup(tile => tile.Initialize(skill));

    /// <summary>
    /// Takes the lip's colour from the skill's category, so a skill without a category throws here.
    /// </summary>
    public void Initialize(ZentroSkillType skillType)
    {
        Icon.Sprite = $"Skills/{skillType}";
        Background.Color = SkillCategory.Of(skillType).Color.Shade();
        (Background.Owner.Active, EmptyPlus.Active) = (true, false);
    }

    public void SetEmptySlot() => (Background.Owner.Active, EmptyPlus.Active) = (false, true);
}
