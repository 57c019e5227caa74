/*
 * Runs the terms and newsletter boxes of the sign-in form and the two links beside them. OnCreated
 * wires the handlers, and OnEnabled puts both boxes and the error look back to their start.
 * CheckTermsChecked is the gate for a caller: it returns the state of the terms box and switches
 * the error look to match. Ticking the box clears that look at once, without waiting for the next
 * check.
 */
using Zentro.App.Analytics;
using Zentro.App.Core;
using Zentro.App.Core.UserPanel;
using Zentro.App.Core.Widgets;

namespace Zentro.App.AccountUi.SigningIn;

/// <summary>The tick boxes for the terms and the newsletter, which start empty at every visit.</summary>
internal sealed class TermsAndConditionsManager : Component
{
    public static readonly Color CaptionColor = Color.Rgb(0x7880BC);
    public static readonly Color OutlineColor = Color.Rgb(0x46C3DA);

    public required Label ErrorInfoText { get; init; }
    public required CheckBoxScript CheckTerms { get; init; }
    public required CheckBoxScript CheckNewsletter { get; init; }
    public required Label CheckTermsText { get; init; }
    public required Shape CheckTermsOutline { get; init; }
    public required CustomButton PrivacyPolicyButton { get; init; }
    public required CustomButton RegsButton { get; init; }

    public bool ReceiveNewsletterChecked => CheckNewsletter.IsChecked;

    /// <summary>Shows the error when the box is empty.</summary>
    public bool CheckTermsChecked()
    {
        ChangeErrorMessageVisibility(!CheckTerms.IsChecked);
        if (!CheckTerms.IsChecked)
            CheckTerms.BackgroundImage.Color = UserPanelColors.TextFieldErrorMain;
        return CheckTerms.IsChecked;
    }

    protected override void OnCreated()
    {
        CheckTerms.CheckChanged += OnTermsCheckboxClick;
        RegsButton.Clicked += () => OpenLink("terms-and-conditions");
        PrivacyPolicyButton.Clicked += () => OpenLink("privacy-policy");
    }

    protected override void OnEnabled()
    {
        CheckTerms.SetState(false);
        CheckNewsletter.SetState(false);
        // Hidden explicitly, because OnTermsCheckboxClick reacts to a tick only, and unticking the
        // box above would leave an old error showing.
        ChangeErrorMessageVisibility(false);
    }

    private static void OpenLink(string page)
    {
        WebSite.Open($"/{page}");
        AnalyticsManager.Instance.ReportEvent(NameOfEventType.LinkClick, page);
    }

    private void OnTermsCheckboxClick(bool isChecked)
    {
        // Unticking shows no error by itself; that waits until CheckTermsChecked is called.
        if (isChecked)
            ChangeErrorMessageVisibility(false);
    }

    private void ChangeErrorMessageVisibility(bool canShow)
    {
        // The message disappears with its whole owner, while the caption and the outline stay
        // visible and only change colour.
        ErrorInfoText.Owner.Active = canShow;
        CheckTermsText.Color = canShow ? UserPanelColors.TextFieldErrorMain : CaptionColor;
        CheckTermsOutline.Color = canShow ? UserPanelColors.TextFieldErrorShadow : OutlineColor;
    }
}
