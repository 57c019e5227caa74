/*
 * Steps through two picture lists, one for each position of the toggle, each with its own index.
 * The buttons and the toggle change the state and then call Show, which sets the picture and
 * lights the bullet of the same index.
 */
namespace Zentro.App.Connection.Carousels;

/// <summary>Picks one of seven ready-made boys or seven girls, and remembers the place in each list.</summary>
internal sealed class ChooseAvatarCarousel : Component
{
    public const int PictureCount = 7;

    private readonly Dictionary<bool, int> indexes = new() { [true] = 0, [false] = 0 };
    private bool isMale = true;

    public required Toggle MaleToggle { get; init; }

    public required Picture Avatar { get; init; }

    public required CarouselBullets Bullets { get; init; }

    /// <param name="next">0 for the previous picture.</param>
    public void AvatarButton(int next)
    {
        // Going back adds 6 instead of subtracting 1, which keeps the remainder from turning
        // negative: 0 becomes 6, and going forward 6 becomes 0.
        indexes[isMale] = (indexes[isMale] + (next == 0 ? PictureCount - 1 : 1)) % PictureCount;
        Show();
    }

    public void OnToggleChanged(bool male)
    {
        isMale = male;
        Show();
    }

    protected override void OnStarted()
    {
        MaleToggle.Changed += OnToggleChanged;
        MaleToggle.SetSilently(true);
        // Called directly so that the first picture appears without waiting for a change of the
        // toggle.
        OnToggleChanged(true);
    }

    private void Show()
    {
        // Indexes start at 0 and picture names at 1, so index 6 shows number 7.
        Avatar.Sprite = $"Avatar/avatar-{(isMale ? "boy" : "girl")}-{indexes[isMale] + 1}";
        Bullets.SetActive(indexes[isMale]);
    }
}

internal sealed class CarouselBullets : Component
{
    public void SetActive(int index)
    {
        // Bullets are matched by the order in which they are found; an index past the last one
        // leaves them all unlit.
        foreach (var (place, bullet) in Owner.FindAll<Bullet>().Index())
            bullet.SetActive(place == index);
    }
}

internal sealed class Bullet : Component
{
    public required SceneObject ActiveIndicator { get; init; }

    public void SetActive(bool isActive) => ActiveIndicator.Active = isActive;
}
