/*
 * Advances registered tweens in the order they were added, then drops finished and dead ones, and
 * those in a sequence, which moves them itself.
 */
namespace Zentro.Runtime;

internal sealed class TweenPlayer
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> Of(SceneObject target) => tweens.FindAll(tween => tween.Target == target && !tween.IsInSequence);

    public void Advance(float seconds)
    {
        // Tweens added by callbacks during the pass wait for the next.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                if (!tweens[i].IsInSequence)
                    tweens[i].Advance(seconds);
            }
            catch (Exception failure)
            {
                tweens[i].Kill();
                Log.Exception(failure);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsInSequence);
    }
}
