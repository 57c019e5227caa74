/*
 * Builds the strip below the players and switches what it shows. Build stacks the status labels
 * and both action buttons in one group, all hidden at first. The wait room then picks a label
 * through ShowStatus and a button through ShowActionButton, independently of each other.
 */
using Zentro.App.Fight.Loadout;

namespace Zentro.App.Fight.WaitRooms;

internal enum WaitStatus { None, OpponentsReady, WaitingForOpponents, WaitingForHost, ChooseTeam }

/// <summary>The foot of a wait room: the loadout, what everyone is waiting for, and the ready or start button.</summary>
internal sealed class WaitBar : Component
{
    public required ZentroWarSkillPanelLoader Loadout { get; init; }

    public required ZentroWarReadyButton ReadyButton { get; init; }

    public required HostStartButton StartButton { get; init; }

    public required IReadOnlyDictionary<WaitStatus, INode> StatusLabels { get; init; }

    public static WaitBar Build()
    {
        // None has no entry here, which is what makes it the status that shows nothing.
        Dictionary<WaitStatus, INode> labels = new()
        {
            [WaitStatus.OpponentsReady] = Status(RoomUi.Tick(Palette.Green, Color.White, 32), "ZWO22"),
            [WaitStatus.WaitingForOpponents] = Status(ZentroWarLoadingAnimation.Build(30), "ZWO23"),
            [WaitStatus.WaitingForHost] = Status(ZentroWarLoadingAnimation.Build(30), "ZWO25"),
            [WaitStatus.ChooseTeam] = Ui.Heading("ZWO26").Tinted(Palette.Yellow).Fill().Hidden(),
        };
        // The same label objects go into the group and into the component, so ShowStatus can
        // switch them by key.
        return Ui.Group("WaitBar",
                ZentroWarSkillPanelLoader.Build(tile: 88).At(Anchor.Left).Keep(out var loadout),
                Ui.Group("Action", labels.Values).Wide(450).At(Anchor.Right).Containing(
                    ZentroWarReadyButton.Build().At(Anchor.Bottom).Hidden().Keep(out var ready),
                    HostStartButton.Build().At(Anchor.Bottom).Hidden().Keep(out var start)))
            .Tall(162)
            .Attach(new WaitBar { Loadout = loadout, ReadyButton = ready, StartButton = start, StatusLabels = labels });
    }

    /// <summary>
    /// Host and guest exclude each other, so at most one of the two buttons shows; with isVisible
    /// false both are hidden.
    /// </summary>
    public void ShowActionButton(bool isHost, bool isVisible) =>
        (StartButton.Owner.Active, ReadyButton.Owner.Active) = (isVisible && isHost, isVisible && !isHost);

    /// <summary>
    /// Walks through all labels and turns off those that do not match, so the caller need not know
    /// which one was showing before.
    /// </summary>
    public void ShowStatus(WaitStatus shown)
    {
        foreach (var (status, label) in StatusLabels)
            label.Owner.Active = status == shown;
    }

    private static StackLayout Status(INode icon, string key) =>
        Ui.Row(icon, Ui.Body(key).OneLine().AtMost(400)).Spaced(12).At(Anchor.Top, 0, -10).Hidden();
}
