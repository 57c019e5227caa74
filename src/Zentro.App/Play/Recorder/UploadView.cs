/*
 * Maps an upload state to the texts, images and buttons of the page. Show resets the whole page
 * for a state, and ShowProgress moves only the bar and its percentage in between.
 */
using Zentro.App.Core.Translation;

namespace Zentro.App.Play.Recorder;

/// <summary>What the upload page shows in each state.</summary>
internal sealed class UploadView
{
    public required Label HeaderText { get; init; }
    public required Label SubHeaderText { get; init; }
    public required Label ProgressText { get; init; }
    public required Graphic ProgressSlider { get; init; }
    public required SceneObject SendingImage { get; init; }
    public required SceneObject SuccessImage { get; init; }
    public required SceneObject ErrorImage { get; init; }
    public required Button CancelButton { get; init; }
    public required Button OkButton { get; init; }
    public required Button SendAgainButton { get; init; }

    public void Show(UploadRecordState state)
    {
        var isSending = SendingImage.Active = state == UploadRecordState.UploadInProgress;
        var isDone = SuccessImage.Active = OkButton.Owner.Active = state == UploadRecordState.UploadCompleted;
        ErrorImage.Active = SendAgainButton.Owner.Active = state == UploadRecordState.UploadFailed;
        // Cancel stays available after a failure, next to sending again; only success replaces it
        // with OK.
        CancelButton.Owner.Active = !isDone;
        HeaderText.Text = Texts.Get(isSending ? "RS12" : isDone ? "RS14" : "RS15");
        SubHeaderText.Text = isSending ? Texts.Get("RS13") : "";
        ProgressSlider.Color = isDone ? Palette.Green : Palette.Cyan;
        // Success fills the bar; the other states empty it, so a retry starts from 0%.
        ShowProgress(isDone ? 1 : 0, 1);
    }

    public void ShowProgress(int currentValue, int maxValue)
    {
        ProgressSlider.FillAmount = (float)currentValue / maxValue;
        // The long factor keeps the product from overflowing for values above about 21 million.
        // Division rounds down, so 1 of 3 shows 33%, and maxValue must not be zero.
        ProgressText.Text = $"{100L * currentValue / maxValue}%";
    }
}
