/*
 * Keeps the places of one team side in order and answers questions about them. The container's
 * active children are the state: ShowPlaces decides how many take part, Add and Remove fill and
 * empty them, and Compact sorts them after either change.
 */
using Zentro.App.Fight.Messages;

namespace Zentro.App.Fight.WaitRooms;

/// <summary>One side of the team room: its button and its places, with the taken ones at the top and the host first.</summary>
internal sealed class TeamColumn(ZentroWarTeamStatus side, Color color, ZentroWarTeamButton button, SceneObject container, Shape mask)
{
    public ZentroWarTeamStatus Side => side;

    public ZentroWarTeamButton Button => button;

    /// <summary>
    /// Free places count as ready, so an empty side is ready too.
    /// </summary>
    public bool IsAllReady => Slots.TrueForAll(slot => slot.IsReady || !slot.IsTaken);

    public bool HasFreeSlot => SlotOf("") is not null;

    /// <summary>
    /// Read afresh from the container at each use, so hidden places drop out and the current child
    /// order holds.
    /// </summary>
    private List<ZentroWarWaitOpponent> Slots =>
        container.Children.Where(child => child.Active).Select(child => child.Require<ZentroWarWaitOpponent>()).ToList();

    public ZentroWarWaitOpponent? SlotOf(string address) => Slots.Find(slot => slot.Address == address);

    public void ShowPlaces(int count)
    {
        foreach (var (index, slot) in container.Children.Index())
            slot.Active = index < count;
    }

    public void ShowMask(bool isVisible) => mask.Dim(isVisible ? 0.6f : 0);

    /// <summary>
    /// A known address gets its own place again, otherwise the first free one. On a full side the
    /// entry is dropped.
    /// </summary>
    public void Add(ZentroWarPlayerDataMessage entry, bool isMainPlayer)
    {
        if ((SlotOf(entry.IpAddress) ?? SlotOf("")) is not { } slot)
            return;

        slot.SetAvatar(entry, isMainPlayer);
        // Follows SetAvatar, which paints the robot in the player's colour, so that the side's
        // colour has the last word on the antennas.
        slot.Robot.Antennas.Color = color;
        Compact();
    }

    public void Remove(string address)
    {
        SlotOf(address)?.Clear();
        Compact();
    }

    public void Clear() => Slots.ForEach(slot => slot.Clear());

    private void Compact()
    {
        // Moving the slots to the front one after another leaves them in the sorted order. The
        // sort is stable, so equal players keep their places.
        foreach (var slot in Slots.OrderByDescending(slot => slot.IsTaken).ThenByDescending(slot => slot.IsHost))
            slot.Owner.BringToFront();
    }
}
