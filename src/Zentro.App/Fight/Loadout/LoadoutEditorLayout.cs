/*
 * Builds the loadout editor's node tree and attaches the components that run it. Build first makes
 * the tabs, with their cards and help rows, from SkillCategory.All, then the slots, then the page
 * around them. The same buttons and objects that are laid out are handed to the managers, so the
 * tree and the logic share instances. The exit button goes back to the caller, which decides where
 * it leads.
 */
using Zentro.App.Core.Sounds;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Loadout;

internal static class LoadoutEditorLayout
{
    /// <summary>
    /// Used for the page and for each help row, so that the rows fill the page from side to side.
    /// </summary>
    private const float Width = 1200;

    public static SceneObject Build(out Button exit)
    {
        List<ZentroWarSkillHandler> handlers = [];
        // Tab also adds its cards to handlers, so the tabs have to be built here and now, before
        // the list is used. A lazy sequence would make new cards on each pass.
        SkillCategoryTab[] tabs = [.. SkillCategory.All.Select(category => Tab(category, handlers))];
        // The count comes from the strip that shows the saved loadout, so that the strip has a
        // tile for each slot that can be filled here.
        ZentroWarSkillPlaceholder[] slots = [.. Enumerable.Range(0, ZentroWarSkillPanelLoader.SlotCount).Select(Slot)];

        // Keep hands a node out without breaking the chain, for use by the managers below. The
        // offsets depend on the sizes: the tab row is 66 + 2 * 6 = 78 tall and the panels start at
        // 98, which leaves 20. The skills end at 98 + 330 = 428, and the slot row, about 153 tall,
        // starts near 447 of the 600.
        var editor = RoomUi.View("LoadoutEditor", "ZWO51", "Back", out exit,
            Ui.IconButton("Left", ButtonStyle.Primary).At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).Keep(out var backFromHelp),
            Ui.IconButton("Help").At(Anchor.TopRight, -Ui.Margin, -Ui.Margin).Keep(out var help),
            Ui.Group("Pages",
                    Ui.Row(tabs.Select(tab => tab.Button)).Spaced(0).Padded(6).OnBox(Palette.Hollow, Shape.Round).At(Anchor.Top),
                    Ui.Group("Skills", tabs.Select(tab => tab.SkillsPanel)).Tall(330).At(Anchor.Top, 0, -98).Keep(out var skills),
                    Ui.Group("Explanations", tabs.Select(tab => tab.HelpPanel)).Fill(new Insets(Top: 98)).Faded(0)
                        .Setup(group => group.IgnoresPointer = true).Keep(out var explanations),
                    Ui.Row(slots.Select(slot => slot.Button)).Named("Slots").Spaced(18).Padded(new Insets(24, 18, 24, 24)).OnPanel()
                        .At(Anchor.BottomLeft).Keep(out var slotRow),
                    Ui.Button("Common9", ButtonStyle.Primary, "Check").Sized(308, 98).At(Anchor.BottomRight, 0, 26).Keep(out var save))
                .Sized(Width, 600).At(0, -36));

        // One instance is both attached to the editor and given to the placeholder manager, which
        // plays it when a slot changes.
        var click = new SoundOnAction { ClickSound = "Pop", Volume = 0.7f, Pitch = 1.5f };
        return editor.With(
            click,
            new ZentroWarSkillCategoriesManager { Tabs = tabs },
            new ZentroWarSkillPanelManager
            {
                SkillGroup = skills,
                HelpGroup = explanations,
                HelpButton = help,
                BackFromHelpButton = backFromHelp,
                EditingControls = [exit, save, slotRow],
            },
            new ZentroWarSkillPlaceholderManager
            {
                SkillPlaceholders = slots,
                SkillHandlers = handlers,
                SaveButton = save,
                ExitButton = exit,
                ClickSound = click,
            });
    }

    /// <summary>
    /// Builds one tab with its two panels and appends its cards to handlers. The first skill lends
    /// the tab its icon, so a category needs at least one skill.
    /// </summary>
    private static SkillCategoryTab Tab(SkillCategory category, List<ZentroWarSkillHandler> handlers)
    {
        var button = Ui.Group($"{category.NameKey}Tab",
                Ui.Box(category.Color, Shape.Round).Keep(out var background),
                Ui.Row(
                        Ui.Picture($"InfoSkills/{category.Skills[0]}").Sized(44).Keep(out var icon),
                        Ui.Translated(category.NameKey, Fonts.Button).OneLine())
                    .Spaced(10).Fill(Insets.Of(20, 8)))
            .Sized(270, 66).With(new ButtonClickSound()).Attach(new Button());
        // An array, because the cards are used twice. If they were built again for the row, the
        // handlers would belong to buttons that are not on screen.
        ZentroWarSkillHandler[] cards = [.. category.Skills.Select(Card)];
        handlers.AddRange(cards);
        return new SkillCategoryTab(button, background.Owner, icon,
            Ui.Row(cards.Select(card => card.Button.Grow())).Fill().Owner,
            Ui.Column(category.Skills.Select(Explanation)).Spaced(12).Fill().Owner);
    }

    /// <summary>
    /// Builds a skill's card. The yellow outline with its tick starts hidden, and the placeholder
    /// manager shows it while the skill is in a slot.
    /// </summary>
    private static ZentroWarSkillHandler Card(ZentroSkillType skill)
    {
        var button = Ui.Tile(skill.ToString(), Palette.Panel,
            Ui.Outline(Palette.Yellow, 5).Named("Placed").Hidden()
                .Containing(RoomUi.Tick(Palette.Yellow, Palette.Navy).At(Anchor.TopRight, -16, -16))
                .Keep(out var placed),
            ZentroWarLobbySkill.Build(116, skill).At(Anchor.Top, 0, -24),
            Ui.Translated(SkillTexts.NameKey(skill), Fonts.Button).Sized(250, 66).At(Anchor.Top, 0, -156),
            Ui.Caption(SkillTexts.HintKey(skill)).Sized(250, 48).At(Anchor.Top, 0, -218),
            Cooldown(skill).At(Anchor.Bottom, 0, 16));

        // The editor sounds a tap itself, and only one that changes the loadout.
        button.Owner.Require<ButtonClickSound>().Detach();
        return new ZentroWarSkillHandler(skill, button, placed.Owner);
    }

    /// <summary>
    /// Four rows of 116 with three gaps of 12 take 500 of the 502 units below the tabs, so a taller
    /// row or a fifth skill would not fit.
    /// </summary>
    private static StackLayout Explanation(ZentroSkillType skill) => Ui.Row(
            ZentroWarLobbySkill.Build(78, skill),
            Ui.Translated(SkillTexts.NameKey(skill), Fonts.Button).Aligned(Align.Start).Sized(250, 80),
            Ui.Body(SkillTexts.HelpKey(skill)).Aligned(Align.Start).Tall(80).Grow(),
            Cooldown(skill))
        .Padded(new Insets(20, 0, 24, Ui.Lip)).Sized(Width, 116).OnPanel();

    /// <summary>
    /// Shows the cooldown rounded to a whole number: 12.4 reads 12. SkillList must know the skill,
    /// as its result is used without a null check.
    /// </summary>
    private static StackLayout Cooldown(ZentroSkillType skill) => Ui.Row(
            Ui.Icon("Timer", 22).Tinted(Palette.Yellow),
            Ui.Text(Fonts.Caption, $"{SkillList.ReturnSkill(skill)!.GetCooldownValue():0}").OneLine(),
            Ui.Caption("ZWO56").OneLine())
        .Spaced(5).Sized(104, 36).OnBox(Palette.Hollow, Shape.Round);

    /// <summary>
    /// The button sits on the tile's own node, so the whole tile can be tapped. The placeholder
    /// listens through the button and draws through the tile.
    /// </summary>
    private static ZentroWarSkillPlaceholder Slot(int index) =>
        new(ZentroWarLobbySkill.Build(104).Named($"Slot{index}").Keep(out var block).Owner.Attach(new Button()), block);
}
