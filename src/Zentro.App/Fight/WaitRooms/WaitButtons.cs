/*
 * Holds the three buttons of the wait rooms: ready, start and choice of side. They change looks
 * and whether they can be tapped, while the wait rooms subscribe to the clicks and decide what
 * follows.
 */
using Zentro.App.Core.Translation;

namespace Zentro.App.Fight.WaitRooms;

internal sealed class ZentroWarReadyButton : Component
{
    private static readonly ButtonStyle Pressed = new(Color.Bytes(66, 108, 157), Color.White);

    public required Button Button { get; init; }

    /// <summary>
    /// Built without a caption; OnCreated fills it in through SetReady(false).
    /// </summary>
    public static ZentroWarReadyButton Build() =>
        Ui.Button(null, ButtonStyle.Primary, "Check").Named("Ready").Keep(out var button)
            .Owner.Attach(new ZentroWarReadyButton { Button = button });

    /// <summary>
    /// The caption names the other state's action or the current one by key, and the check icon
    /// goes away when ready, so the button shrinks from 308 to 212 wide.
    /// </summary>
    public void SetReady(bool isReady)
    {
        Button.Look.Caption!.Text = Texts.Get(isReady ? "ZWO24" : "ZWO3");
        Button.Look.Icon!.Owner.Active = !isReady;
        Button.Look.Apply(isReady ? Pressed : ButtonStyle.Primary);
        Button.Sized(isReady ? 212 : 308, 98);
    }

    protected override void OnCreated() => SetReady(false);
}

/// <summary>The host's start button. A hand points at it when it has been usable for a while.</summary>
internal sealed class HostStartButton : Component
{
    private const double HintDelay = 5;
    private const float HintBeat = 0.5f;

    public required Button Button { get; init; }

    public required SceneObject Hand { get; init; }

    public static HostStartButton Build() =>
        Ui.Button("ZWO21", ButtonStyle.Primary, "Play").Named("Start").Sized(308, 98).Keep(out var button)
        .Containing(Ui.Picture("Rooms/Hand", 84).Floating().At(Anchor.BottomRight, 8, -22).Hidden().Keep(out var hand))
        .Owner.Attach(new HostStartButton { Button = button, Hand = hand.Owner });

    /// <summary>
    /// Every call starts the hint over: enabling an already enabled button hides the hand and waits
    /// the full five seconds again.
    /// </summary>
    public void SetEnabled(bool isEnabled)
    {
        Button.Interactable = isEnabled;
        Button.Look.Apply(isEnabled ? ButtonStyle.Primary : ButtonStyle.Quiet);
        KillHostHandAnimation();
        if (isEnabled)
            After(HintDelay, PlayHostHandAnimation);
    }

    /// <summary>
    /// One round takes three beats of 0.5, so 1.5 seconds: up to full size, down to 0.8 and up
    /// again.
    /// </summary>
    private void PlayHostHandAnimation()
    {
        Hand.Active = true;
        Tween.Sequence(Hand).Append(Hand.ScaleTo(1, HintBeat)).Append(Hand.ScaleTo(0.8f, HintBeat))
            .Append(Hand.ScaleTo(1, HintBeat)).Looped();
    }

    /// <summary>
    /// Covers both phases of the hint, the wait before it and the movement itself.
    /// </summary>
    private void KillHostHandAnimation()
    {
        StopRoutines();
        Hand.KillTweens();
        Hand.Active = false;
    }
}

/// <summary>Asks for one side of a team room. The player's own side shows as pressed.</summary>
internal sealed class ZentroWarTeamButton : Component
{
    public required Button Button { get; init; }

    public required SceneObject PressedLook { get; init; }

    /// <summary>
    /// The button and its pressed look trade places, so exactly one of them is revealed.
    /// </summary>
    public void SetPressedButtonState(bool isPressed)
    {
        Button.Interactable = !isPressed;
        Button.Reveal(!isPressed);
        PressedLook.Reveal(isPressed);
    }

    /// <summary>
    /// Changes whether the button reacts and leaves the pressed look alone.
    /// </summary>
    public void EnableButton(bool isEnabled) => Button.Interactable = isEnabled;
}
