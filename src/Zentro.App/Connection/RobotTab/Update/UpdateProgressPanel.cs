/*
 * Shows a running update in four forms that share a sub-heading, a warning box and two bars. The
 * initialize form sets its texts at once, while the others change them through Blink. Only the
 * progress form shows the filling bar with its percentage; the others go through ShowWaiting,
 * which hides it and runs the endless bar. SetProgressValue writes to the filling bar in whatever
 * form the page is, but ShowProgressPanel starts it again from 0.
 */
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;
using Zentro.App.Core.Widgets;

namespace Zentro.App.Connection.RobotTab.Update;

/// <summary>The page of a running update, in its four forms.</summary>
internal sealed class UpdateProgressPanel : UserPanelBasePanel
{
    public const float FadeTime = 0.1f;

    public required LanguageTranslator SubHeaderText { get; init; }
    public required LanguageTranslator WarningText { get; init; }
    public required SceneObject WarningContainer { get; init; }
    public required IndeterminedProgressBar IndeterminedProgressBar { get; init; }
    public required UpdateProgressInfo UpdateProgressInfo { get; init; }

    public void ShowInitializePanel()
    {
        (SubHeaderText.Id, SubHeaderText.Owner.Alpha) = ("UPTD2", 1);
        SetWarning("UPTD11");
        WarningContainer.Alpha = 1;
        UpdateProgressInfo.SetRetryZentroHeadVisible(false);
        ShowWaiting();
    }

    public void ShowProgressPanel()
    {
        ChangeTexts("UPTD2", "UPTD11");
        IndeterminedProgressBar.StopAnimation();
        UpdateProgressInfo.SetEnabled(true);
    }

    public void ShowRetryPanel()
    {
        ChangeTexts("UPTD15", "UPTD18");
        UpdateProgressInfo.SetRetryZentroHeadVisible(true);
        ShowWaiting();
    }

    public void ShowFinalizePanel()
    {
        // Null leaves the warning alone, so after ShowProgressPanel the text of UPTD11 stays up.
        ChangeTexts("UPTD19", null);
        ShowWaiting();
    }

    public void SetProgressValue(int currentValue, int maxValue) => UpdateProgressInfo.SetProgress(currentValue, maxValue);

    private static void Blink(INode node, Action change)
    {
        // Ends a blink that is still running on this node, so that two do not work against each
        // other. The change itself waits for alpha 0 and is not seen as a jump.
        node.KillTweens();
        node.FadeTo(0, FadeTime).Then(() =>
        {
            change();
            node.FadeTo(1, FadeTime);
        });
    }

    private void ShowWaiting()
    {
        UpdateProgressInfo.SetEnabled(false);
        IndeterminedProgressBar.StartAnimation();
    }

    private void ChangeTexts(string subHeaderKey, string? warningKey)
    {
        Blink(SubHeaderText, () => SubHeaderText.Id = subHeaderKey);
        if (warningKey is not null)
            Blink(WarningContainer, () => SetWarning(warningKey));
    }

    private void SetWarning(string key)
    {
        WarningText.Owner.Require<AutoPanelSizeToContent>().ResetSizeFitter();
        WarningText.Id = key;
    }
}

/// <summary>The bar and the percentage of the upload.</summary>
internal sealed record UpdateProgressInfo(Label ProgressText, Graphic ProgressBarFill, SceneObject RetryZentroHead)
{
    public void SetEnabled(bool isEnabled)
    {
        ProgressBarFill.Owner.Active = isEnabled;
        ProgressText.KillTweens();
        ProgressText.FadeTo(isEnabled ? 1 : 0, UpdateProgressPanel.FadeTime);
        if (!isEnabled)
            return;

        SetRetryZentroHeadVisible(false);
        // 0 of 1 gives an empty bar and 0%, so an attempt after a retry does not begin with the
        // last attempt's value.
        SetProgress(0, 1);
    }

    /// <summary>
    /// Alpha drops to 0 either way, so hiding is immediate and each showing fades in from nothing.
    /// </summary>
    public void SetRetryZentroHeadVisible(bool isVisible)
    {
        (RetryZentroHead.Alpha, RetryZentroHead.Active) = (0, isVisible);
        if (isVisible)
            RetryZentroHead.FadeTo(1, UpdateProgressPanel.FadeTime);
    }

    public void SetProgress(int currentValue, int maxValue)
    {
        // The cast keeps the fraction that integer division would drop, and a maximum of 0 counts
        // as no progress. 1 of 3 gives 0.333, shown as 33.3% with the bar a third full.
        var share = maxValue > 0 ? (double)currentValue / maxValue : 0;
        ProgressText.Text = $"{Math.Round(share * 100, 1)}%";
        ProgressBarFill.FillAmount = (float)share;
    }
}
