using System.Globalization;

namespace Zentro.App.AccountUi.UserData;

/// <summary>Two labels that show a moment in local time, in the device's short formats.</summary>
internal sealed record DateAndTime(Label DateText, Label TimeText)
{
    public static StackLayout Build(TextStyle style, out DateAndTime labels)
    {
        labels = new(Ui.Text(style).Named("Date").OneLine(), Ui.Text(style).Named("Time").OneLine().Tinted(Palette.Yellow));
        return Ui.Row(labels.DateText, labels.TimeText).Spaced(16);
    }

    public void Show(DateTime moment)
    {
        var local = moment.ToLocalTime();
        (DateText.Text, TimeText.Text) = (local.ToString("d", CultureInfo.CurrentCulture), local.ToString("t", CultureInfo.CurrentCulture));
    }
}
