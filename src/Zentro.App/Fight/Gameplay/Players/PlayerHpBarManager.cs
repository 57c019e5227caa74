/*
 * Draws the hit points it is given and keeps no count of its own. SetProgressValue moves the fill
 * and ShowChange pops up the difference; each first completes its own running animation, so hits
 * in quick succession do not animate the same element against each other.
 */
using System.Globalization;

namespace Zentro.App.Fight.Gameplay.Players;

/// <summary>A hit-point bar with its number. The fill slides out to the left, under a mask.</summary>
internal sealed class PlayerHpBarManager : Component
{
    private Tween? movement;
    private Tween? flash;

    public required Shape ProgressbarImage { get; init; }
    public required Shape ProgressbarOutlineImage { get; init; }
    public required Label Number { get; init; }

    /// <summary>Pops up with the points just lost or gained.</summary>
    public required Label Change { get; init; }

    public void SetColor(Color color) => ProgressbarImage.Color = color;

    public void SetOutlineColor(Color color) => (ProgressbarOutlineImage.Color, ProgressbarOutlineImage.Owner.Active) = (color, true);

    public void SetProgressValue(float hp, float maxHp)
    {
        movement?.Complete();
        // An offset of zero is a full bar. At 25 of 100 on a fill 200 wide, 200 * (0.25 - 1) moves
        // it 150 to the left. maxHp must not be zero.
        movement = ProgressbarImage.OffsetXTo(ProgressbarImage.Owner.Width * ((hp / maxHp) - 1), 0.25f);
        // Rounding up keeps 0 for a truly empty bar: 0.4 points still read as 1.
        Number.Text = MathF.Ceiling(hp).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowChange(float points)
    {
        flash?.Complete();
        // The three format parts are for gains, losses and zero, so 5 shows as +5 and -5 as -5.
        Change.Text = points.ToString("+0;-0;0", CultureInfo.InvariantCulture);
        Change.Color = points < 0 ? Palette.Yellow : Palette.Green.Lighter(0.35f);
        (Change.Owner.Alpha, Change.Owner.Scale) = (1, new Vector2(0.4f));
        flash = Tween.Sequence(this).Append(Change.ScaleTo(1, 0.25f).Eased(Ease.OutBack)).Hold(0.6f).Append(Change.FadeTo(0, 0.4f));
    }
}
