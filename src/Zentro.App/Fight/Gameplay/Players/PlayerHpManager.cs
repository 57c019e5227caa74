/*
 * Keeps the points and the alive flag, and pushes each change to the bar. IsAlive starts true and
 * is only ever set to false, so PlayerLost is raised at most once.
 */
using Zentro.App.Fight.Gameplay.Skills;

namespace Zentro.App.Fight.Gameplay.Players;

/// <summary>A fighter's hit points as this screen knows them.</summary>
internal sealed class PlayerHpManager(PlayerHpBarManager hpBarManager)
{
    private const int OuchTrack = 66;
    private const int AmbulanceTrack = 50;

    public event Action? PlayerLost;

    public event Action<int>? PlaySound;

    public bool IsAlive { get; private set; } = true;

    public float PlayerHp
    {
        get;
        private set
        {
            // Points stay between 0 and MaxHp, so MaxHp has to be set before any other value can
            // hold.
            field = Math.Clamp(value, 0, MaxHp);
            hpBarManager.SetProgressValue(field, MaxHp);
        }
    }

    public float MaxHp
    {
        get;
        set
        {
            // The maximum is stored first because the clamp in PlayerHp reads it; the fighter is
            // then full.
            field = value;
            PlayerHp = value;
        }
    }

    public void ReduceHp(HpData loss, bool playSound)
    {
        if (!IsAlive)
            return;

        PlayerHp -= loss.HpValue;
        // Shows the whole loss even when less was left: 5 points minus 20 empties the bar and pops
        // up -20.
        hpBarManager.ShowChange(-loss.HpValue);
        if (PlayerHp <= 0)
        {
            // Cleared before the event, so handlers that count the living already see this fighter
            // as out.
            IsAlive = false;
            PlayerLost?.Invoke();
        }

        if (playSound)
            PlaySound?.Invoke(IsAlive ? OuchTrack : AmbulanceTrack);
    }

    /// <summary>Moves the bar even for a fighter who is out, but never brings one back.</summary>
    public void RestoreHp(float value)
    {
        PlayerHp += value;
        hpBarManager.ShowChange(value);
    }

    public void Kill() => (PlayerHp, IsAlive) = (0, false);
}
