/*
 * Runs the team room from the choice of a side to the start. Join announces the player and masks
 * the room; a tap on a side asks the host, and OnJoinSideResult either places the player or lets
 * him choose again. Later taps ask for a change, which arrives as an order to OnPlayerChangedSide.
 * teamStatus holds the side asked for or taken and isAsking blocks further taps until the answer.
 * Changes in the columns lead to CheckReadiness, which updates the host's label.
 */
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Network;
using Zentro.App.Fight.Session;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;
using static Zentro.App.Fight.ZentroWarTeamStatus;

namespace Zentro.App.Fight.WaitRooms;

/// <summary>The wait room of a team game. A player chooses a side first, and can only then get ready or start the match.</summary>
internal sealed class ZentroWarWaitTeamManager : ZentroWarWaitBase
{
    /// <summary>
    /// Set when a side is asked for, so it is no proof of having joined while isAsking is true.
    /// </summary>
    private ZentroWarTeamStatus teamStatus;

    /// <summary>This player has asked the host for a side, or to change sides, and has not yet heard the answer.</summary>
    private bool isAsking;

    public required List<TeamColumn> Columns { get; init; }

    public override void ShowOwnColor()
    {
        // Without a side, or for an id that has no colour, the robot is left as it is.
        if (teamStatus != None && ZentroWarColorList.GetColor(NetworkManagerBase.ZentroColorId) is { } color)
            ColorRobotAsync().ForgetTimeout();

        async Task ColorRobotAsync()
        {
            // The eyes are awaited first, so the antenna command follows them. The room may be
            // gone by then, hence the check.
            await BluetoothFactory.Instance.Sender.SetZentroEyesColorAsync(color, CancellationToken.None);
            if (IsAlive)
                await ChangeAntennaColorAsync();
        }
    }

    /// <summary>
    /// Puts nobody into a column yet, because this player has no side at this point.
    /// </summary>
    protected override void Join(ZentroWarPlayerDataMessage own)
    {
        foreach (var column in Columns)
        {
            // The limit is split evenly between the two sides.
            column.ShowPlaces(NetDiscovery.PlayersLimit / 2);
            column.Button.Button.Clicked += () => OnTeamButton(column.Side);
        }

        NetworkManagerBase.TeamPlayerJoinSideResultReceived += OnJoinSideResult;
        NetworkManagerBase.PlayerChangedSide += OnPlayerChangedSide;
        NetworkManagerBase.SendTeamPlayerConnectedMessage(own);
        ShowPanelMasks(true);
        Bar.ShowStatus(WaitStatus.ChooseTeam);
    }

    protected override void OnPlayerConnected(ZentroWarPlayerDataMessage entry)
    {
        // Skips a player who already has a place, and one without a side, since no column stands
        // for None.
        if (ColumnOf(entry.IpAddress) is not null || ColumnOf(entry.TeamStatus) is not { } column)
            return;

        column.Add(entry, isMainPlayer: false);
        CheckIfBlockTeamButtons();
        CheckReadiness();
    }

    protected override void OnPlayerDisconnected(ZentroWarPlayerDataMessage entry)
    {
        ColumnOf(entry.IpAddress)?.Remove(entry.IpAddress);
        CheckIfBlockTeamButtons();
        CheckReadiness();
    }

    protected override void OnPlayerReady(ZentroWarPlayerDataMessage entry)
    {
        // Does nothing for a player without a place. The host's readiness at the start is such a
        // case; OnJoinSideResult brings it in later through IsReady.
        ColumnOf(entry.IpAddress)?.SlotOf(entry.IpAddress)?.SetReady(entry.IsReady);
        CheckReadiness();
    }

    private TeamColumn? ColumnOf(ZentroWarTeamStatus side) => Columns.Find(column => column.Side == side);

    /// <summary>
    /// The address must not be empty, as an empty one matches a free place.
    /// </summary>
    private TeamColumn? ColumnOf(string address) => Columns.Find(column => column.SlotOf(address) is not null);

    // A second tap before the host has answered the first, as a quick double tap makes, would ask again, and so
    // change sides at once: the player would stand on the side that he did not tap.
    private void OnTeamButton(ZentroWarTeamStatus side)
    {
        if (isAsking)
            return;

        isAsking = true;
        // With a side already taken, a tap asks for the change without naming a side, since there
        // are just two.
        if (teamStatus != None)
        {
            NetworkManagerBase.SendPlayerChangeSideRequestMessage();
            return;
        }

        // Remembered before the request goes out, because the answer says yes or no but not for
        // which side.
        teamStatus = side;
        NetworkManagerBase.SendTeamPlayerJoinSideRequest(PlayerEntries.GetPlayerData() with { TeamStatus = side });
    }

    private void OnJoinSideResult(bool canJoin)
    {
        isAsking = false;
        if (ColumnOf(teamStatus) is not { } column)
            return;

        // Refused: the button of that side is blocked, and back at None the next tap asks to join
        // again.
        if (!canJoin)
        {
            column.Button.EnableButton(false);
            teamStatus = None;
            return;
        }

        var own = PlayerEntries.GetPlayerData() with { TeamStatus = teamStatus, IsReady = IsReady };
        ShowPanelMasks(false);
        // The screen gets the entry completed by AsShown, while the message below sends it without
        // those additions.
        column.Add(AsShown(own), isMainPlayer: true);
        PressOwnSide();
        NetworkManagerBase.SendTeamJoinedMessage(own);
        Bar.ShowStatus(WaitStatus.None);
        CheckReadiness();
    }

    private void OnPlayerChangedSide(ZentroWarTeamOrderMessage order)
    {
        // Any order about this player ends the wait, including one that reports no change.
        if (order.PlayerIp == NetworkManagerBase.PlayerId)
            isAsking = false;
        if (!order.ChangedSide)
            return;

        // Both sides are emptied and refilled from the session's list, so nobody keeps an outdated
        // place.
        foreach (var column in Columns)
        {
            column.Clear();
            foreach (var player in NetworkManagerBase.PlayersConnected.OnSide(column.Side))
                column.Add(player, isMainPlayer: player.IpAddress == NetworkManagerBase.PlayerId);
        }

        CheckIfBlockTeamButtons();
        CheckReadiness();
        if (order.PlayerIp != NetworkManagerBase.PlayerId)
            return;

        // The antenna colour and the pressed button both follow teamStatus, so it changes first.
        teamStatus = TeamOrderManager.Opposite(teamStatus);
        PressOwnSide();
        ChangeAntennaColorAsync().ForgetTimeout();
    }

    /// <summary>
    /// The action button is the reverse of the masks: it appears once the player has a side.
    /// </summary>
    private void ShowPanelMasks(bool isVisible)
    {
        Columns.ForEach(column => column.ShowMask(isVisible));
        Bar.Loadout.ShowMask(isVisible);
        Bar.ShowActionButton(IsHost, !isVisible);
    }

    private void PressOwnSide() => Columns.ForEach(column => column.Button.SetPressedButtonState(column.Side == teamStatus));

    private void CheckIfBlockTeamButtons() => Columns.ForEach(column => column.Button.EnableButton(column.HasFreeSlot));

    private void CheckReadiness()
    {
        // Before a side is chosen, the label asking for one must stay. HasBothSides is needed as
        // well, because an empty column counts as ready: three ready players on the left alone are
        // not enough.
        if (teamStatus != None)
            SetOpponentReadyStatus(Columns.TrueForAll(column => column.IsAllReady) && NetworkManagerBase.PlayersConnected.HasBothSides);
    }

    /// <summary>
    /// Left gives yellow and right lightblue, whatever colour the player was drawn for the eyes.
    /// </summary>
    private Task ChangeAntennaColorAsync() => BluetoothFactory.Instance.Sender.SetZentroAntennaColorAsync(
        ColorList.GetColor(teamStatus switch { Left => "yellow", Right => "lightblue", _ => "white" }), CancellationToken.None);
}
