/*
 * Gives the game modes one object per fighter and passes their calls on to the hit points, the bar
 * and the effects. Changes go in through ReduceHp or RestoreHp, and a knock-out comes back out as
 * PlayerLost followed by PlayerLostWithData. The mode fills in name, colours and ids when it
 * assigns the panel. Some parts exist in just one of the two layouts, and calls for a missing
 * portrait or outline do nothing.
 */
using Zentro.App.Fight.Gameplay.Skills;
using Zentro.App.Play.Avatars;

namespace Zentro.App.Fight.Gameplay.Players;

/// <summary>One fighter's panel: name, robot, hit points and effects.</summary>
internal sealed class PlayerManager : Component
{
    private readonly PlayerHpManager hpManager;
    private readonly PlayerHpBarManager bar;

    /// <summary>
    /// The bar comes in as an argument because the hit-point manager needs it at once. The lambdas
    /// read this panel's events when they fire, so handlers added after construction are reached
    /// too.
    /// </summary>
    public PlayerManager(PlayerHpBarManager bar)
    {
        this.bar = bar;
        hpManager = new PlayerHpManager(bar);
        hpManager.PlaySound += track => PlaySound?.Invoke(track);
        hpManager.PlayerLost += () =>
        {
            PlayerLost?.Invoke();
            PlayerLostWithData?.Invoke(this);
        };
    }

    public event Action? PlayerLost;

    /// <summary>
    /// Hands over the panel itself, so one handler body can serve many panels.
    /// </summary>
    public event Action<PlayerManager>? PlayerLostWithData;

    public event Action<int>? PlaySound;

    public required Label PlayerName { get; init; }
    public required RobotFigure Robot { get; init; }
    public required PlayerEffectManager Effects { get; init; }
    public Portrait? Portrait { get; init; }
    public Shape? MainPlayerZentroOutline { get; init; }
    public Shape? MainPlayerExtraHpBarOutline { get; init; }

    /// <summary>
    /// Identifies the fighter in room messages; it means nothing until a mode has assigned the
    /// panel.
    /// </summary>
    public int ConnectionId { get; set; }

    public string IpAddress { get; set; } = "";

    /// <summary>
    /// Setting this also refills the fighter to the new maximum.
    /// </summary>
    public float MaxHp { get => hpManager.MaxHp; set => hpManager.MaxHp = value; }

    public float Hp => hpManager.PlayerHp;

    /// <summary>The fighter, not the component: false from the knock-out on.</summary>
    public new bool IsAlive => hpManager.IsAlive;

    public void ReduceHp(HpData loss, bool playSound) => hpManager.ReduceHp(loss, playSound);

    public void RestoreHp(float value) => hpManager.RestoreHp(value);

    /// <summary>Puts the fighter out without raising <see cref="PlayerLost"/>.</summary>
    public void Kill() => hpManager.Kill();

    /// <summary>
    /// Serves both knock-outs and departures. Kill raises no event, so calling this from a
    /// PlayerLostWithData handler does not start the handlers again.
    /// </summary>
    public void SetDeadPlayer()
    {
        Kill();
        // Ends a running effect first, so that the robot is visible again when it fades.
        DisableSingleEffect();
        // The number is listed beside the bar because it is a separate node elsewhere in the
        // panel. The outline is null on a large panel and is skipped.
        foreach (var part in (INode?[])[bar, bar.Number, Robot, PlayerName, MainPlayerZentroOutline])
            part?.FadeTo(0.5f, 0.15f);
    }

    public void SetPlayerName(string name) => PlayerName.Text = name;

    /// <summary>Tints the robot and the portrait's ring.</summary>
    public void SetZentroColor(Color color)
    {
        SetZentroEyesColor(color);
        SetZentroAntennaeColor(color);
        Portrait?.Ring.Color = color;
    }

    public void SetZentroEyesColor(Color color) => Robot.Eyes.Color = color;

    /// <summary>
    /// Separate from the eyes so that a team mode can show the side here and the player's colour
    /// there.
    /// </summary>
    public void SetZentroAntennaeColor(Color color) => Robot.Antennas.Color = color;

    public void SetHpBarColor(Color color) => bar.SetColor(color);

    public void SetHpBarOutlineColor(Color color) => bar.SetOutlineColor(color);

    public void EnableMainPlayerZentroOutline(Color color) => Enable(MainPlayerZentroOutline, color);

    public void EnableMainPlayerHpBarOutline(Color color) => bar.SetOutlineColor(color);

    public void EnableMainPlayerExtraHpBarOutline(Color color) => Enable(MainPlayerExtraHpBarOutline, color);

    public void SetSingleEffect(Sprite picture, Color circleColor) => Effects.SetSingleEffect(picture, circleColor);

    public void DisableSingleEffect() => Effects.DisableSingleEffect();

    public int SetMultiEffect(Sprite picture) => Effects.SetMultiEffect(picture);

    /// <summary>
    /// Returns the slot that was cleared, or -1 if the picture was not showing.
    /// </summary>
    public int DisableMultiEffect(Sprite picture) => Effects.DisableMultiEffect(picture);

    public void SetEffectOnPosition(int position, Sprite picture, bool isShown) => Effects.SetEffectOnPosition(position, picture, isShown);

    /// <summary>
    /// The colour is set before the outline becomes active, so it does not appear in its old one.
    /// </summary>
    private static void Enable(Shape? mark, Color color)
    {
        mark?.Color = color;
        mark?.Owner.Active = true;
    }
}
