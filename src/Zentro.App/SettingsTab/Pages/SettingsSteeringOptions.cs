/*
 * Lets the user choose the steering hand. A click stores the choice in HandSettings, marks the
 * cards and tells the IHandSettingsChange objects found in the scenes. The page can also be shown
 * with a confirm button, for which the cards move up.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.Widgets;
using Zentro.App.Play.Steering;

namespace Zentro.App.SettingsTab.Pages;

internal sealed class SettingsSteeringOptions : ConfirmablePage
{
    public const float HandsY = 40;

    private const float RaisedHandsY = 60;

    public required HandSettingsSelection LeftHand { get; init; }
    public required HandSettingsSelection RightHand { get; init; }

    /// <summary>
    /// Lifts the cards from 40 to 60 while the confirm button is there; OnDisabled puts them back
    /// for the next showing.
    /// </summary>
    public override void ShowConfirmButton()
    {
        base.ShowConfirmButton();
        LeftHand.Owner.Y = RightHand.Owner.Y = RaisedHandsY;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LeftHand.Button.Clicked += () => OnHandClicked(HandSetting.Left);
        RightHand.Button.Clicked += () => OnHandClicked(HandSetting.Right);
    }

    // The controls are laid out for the right hand whenever it is not the left one, "Both" included.
    protected override void OnEnabled() =>
        SetHandSettings(HandSettings.HandSetting == HandSetting.Left ? HandSetting.Left : HandSetting.Right);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        LeftHand.Owner.Y = RightHand.Owner.Y = HandsY;
    }

    private void OnHandClicked(HandSetting hand)
    {
        // Compared before SetHandSettings overwrites the old value, so a click on the hand already
        // chosen is not reported.
        if (hand != HandSettings.HandSetting)
            AnalyticsManager.Instance.ReportEvent(NameOfEventType.HandSetting, $"{hand}");
        SetHandSettings(hand);

        // Looked up now: the scene behind the panel may have changed since the page was opened.
        Scenes.FindAll<IHandSettingsChange>().ForEach(layout => layout.OnHandSettingsChange(hand));
    }

    /// <summary>
    /// Stores the hand as well as marking it, so showing the page while the setting is Both turns
    /// it into Right.
    /// </summary>
    private void SetHandSettings(HandSetting hand)
    {
        var (chosen, other) = hand == HandSetting.Left ? (LeftHand, RightHand) : (RightHand, LeftHand);
        other.MarkAsUnselected("Settings/Hand");
        chosen.MarkAsSelected("Settings/HandSelected");
        HandSettings.HandSetting = hand;
    }
}
