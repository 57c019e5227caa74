/*
 * Puts one hit record on a card, lets its time pass and reports its end. Show fills the card and
 * runs the record's Play routine, which calls Hide when the time is up; ForceHide reaches the same
 * end early. Hide first announces that the record is over and runs its end action, and the card
 * reports itself free only after it has shrunk. HitInfoManager listens to both events to hand out
 * waiting records.
 */
using System.Globalization;
using Zentro.App.Core.Translation;
using Zentro.App.Fight.Gameplay.Skills;
using Zentro.App.Fight.Loadout;

namespace Zentro.App.Fight.Gameplay.Hits;

/// <summary>A card that shows one hit and times its effect.</summary>
internal sealed class HitInfoItem : Component
{
    private static readonly Color HpRestoreColor = Color.Bytes(94, 195, 120);
    private static readonly Color HpReduceColor = Color.Bytes(229, 107, 107);

    private Tween? scaling;
    private Tween? emptying;

    /// <summary>Raised with the record's id, before its end action runs.</summary>
    public event Action<int>? Ended;

    /// <summary>Raised when the card has shrunk away and can take another record.</summary>
    public event Action? Freed;

    public required Picture SkillIcon { get; init; }
    public required Label SkillName { get; init; }
    public required SceneObject ProgressPanel { get; init; }
    public required Shape ProgressBar { get; init; }
    public required Shape HpBox { get; init; }
    public required Picture HeartIcon { get; init; }
    public required Label HpText { get; init; }

    public HitInfoData? Record { get; private set; }

    public void Show(HitInfoData record)
    {
        Record = record;
        Owner.Active = true;
        // The card may still be shrinking from its last record. Left alone, that tween would end
        // by switching the new record's card off.
        scaling?.Kill();
        Owner.Scale = Vector2.Zero;
        scaling = this.ScaleTo(1, 0.15f);

        SkillIcon.Sprite = SkillReceivedBase.GetSkillSprite(record.SkillType);
        SkillName.Text = Texts.Get(SkillTexts.NameKey(record.SkillType));
        ShowTime(record);
        ShowHitPoints(record);

        // Last, because a storm's first tick can knock the player out, which ends this card.
        Run(record.Play(Hide));
    }

    public void ForceHide()
    {
        // The routine must stop before the card is reused, or it would later call Hide on the next
        // record and cut it short.
        StopRoutines();
        Hide();
    }

    private void ShowTime(HitInfoData record)
    {
        var type = record.SkillType;
        ProgressPanel.Active = record.IsTimeAbiltity;
        ProgressBar.Color =
            SkillReceivedBase.IsAttack(type) ? Palette.Red : SkillReceivedBase.IsBuff(type) ? Palette.Green : Palette.Yellow;
        ProgressBar.FillAmount = 1;
        emptying?.Kill();
        // Seconds is also the time that Play takes, so the bar runs empty as the card ends. Five
        // ticks two seconds apart give 10 seconds.
        emptying = ProgressBar.FillTo(0, record.Seconds).Eased(Ease.Flash);
    }

    private void ShowHitPoints(HitInfoData record)
    {
        // A loss takes precedence over a gain. Null hides the box, whereas a value of 0 is still
        // shown.
        var points = record.HpLost ?? record.HpRestored;
        HpBox.Owner.Active = points is not null;
        HpBox.Color = record.HpLost is null ? HpRestoreColor : HpReduceColor;
        HeartIcon.Sprite = record.HpLost is null ? "Icons/Heart" : "Fight/BrokenHeart";
        HpText.Text = points?.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    private void Hide()
    {
        if (Record is not { } record)
            return;

        // Cleared before the event and the end action, since both can lead back to this card: a
        // second Hide then returns at once, and the manager cannot pick the card as one still
        // showing the same attack.
        Record = null;
        // A card that ends within its first 0.15 seconds jumps to full size before it shrinks.
        scaling?.Complete();
        scaling = this.ScaleTo(0, 0.2f).Then(() =>
        {
            // Has to precede Freed, because the manager finds a free card by its inactive object.
            Owner.Active = false;
            Freed?.Invoke();
        });
        Ended?.Invoke(record.Id);
        record.EndAction?.Invoke();
    }
}
