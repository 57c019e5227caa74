using Zentro.App.Fight.Gameplay.Skills;

namespace Zentro.App.Fight.Gameplay.Hits;

/// <summary>Deals the hits on this player out to a fixed set of cards. A hit that finds none still runs its course, unseen.</summary>
internal sealed class HitInfoManager : Component
{
    private readonly List<HitInfoData> receivedEffectList = [];
    private int effectIdToTake;

    public required IReadOnlyList<HitInfoItem> HitInfoItems { get; init; }

    public void AddEffect(HitInfoData record)
    {
        if (receivedEffectList.Count >= HitInfoItems.Count)
        {
            RunWithoutShowing(record);
            return;
        }

        receivedEffectList.Add(record);
        SetNextEffect();
    }

    protected override void OnCreated()
    {
        foreach (var card in HitInfoItems)
        {
            card.Ended += OnEffectEnded;
            card.Freed += SetNextEffect;
        }
    }

    private void RunWithoutShowing(HitInfoData record) => Run(record.Play(record.EndAction));

    private void SetNextEffect()
    {
        if (receivedEffectList.Find(record => record.Id == HitInfoData.NotShown) is not { } next)
            return;

        var takesOver = SkillReceivedBase.IsSimpleAttack(next.SkillType);
        var card = HitInfoItems.FirstOrDefault(card => takesOver && card.Record?.SkillType == next.SkillType)
            ?? HitInfoItems.FirstOrDefault(card => !card.Owner.Active);
        if (card is null)
            return;

        // Numbered first, or ending the card's old record would place the new one a second time.
        next.Id = effectIdToTake++;
        card.ForceHide();
        card.Owner.BringToFront();
        card.Show(next);
    }

    private void OnEffectEnded(int id)
    {
        receivedEffectList.RemoveAll(record => record.Id == id);
        SetNextEffect();
    }
}
