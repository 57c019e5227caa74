using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.UserPanel;
using Zentro.App.Core.Widgets;

namespace Zentro.App.AccountUi.SigningIn;

internal static partial class SigningInLayouts
{
    public static ConfirmTerms Terms() => AccountPage.Split(
            AccountPage.Drawing("Terms"),
            Ui.Heading("ACC74"),
            Ui.Body("ACC75"),
            AccountPage.Gap(),
            TermsBlock().Keep(out var terms),
            AccountPage.Gap(),
            AccountPage.Button("Common2", ButtonStyle.Primary, "Check").Keep(out var next))
        .WithBack(out var back)
        .Attach(new ConfirmTerms { TermsAndConditionsManager = terms, NextButton = next, GoBackButton = back });

    private static TermsAndConditionsManager TermsBlock() => Ui.Column(
            Choice("TermsBox", "ACC76", out var terms, out var termsText, out var outline),
            Ui.Caption("ACC80").Tinted(UserPanelColors.IncorrectTextWarning).OneLine().Hidden().Keep(out var error),
            Choice("NewsletterBox", "ACC77", out var newsletter, out _, out _),
            Ui.Row(AccountPage.Link("ACC78").Keep(out var regs), AccountPage.Link("ACC79").Keep(out var privacy)))
        .Named("Terms").Spaced(4).Padded(new Insets(20, 14, 20, 4)).Wide(AccountPage.FormWidth).OnBox(Palette.Night, 22)
        .Owner.Attach(new TermsAndConditionsManager
        {
            ErrorInfoText = error,
            CheckTerms = terms,
            CheckNewsletter = newsletter,
            CheckTermsText = termsText,
            CheckTermsOutline = outline,
            PrivacyPolicyButton = privacy,
            RegsButton = regs,
        });

    /// <summary>A click on the caption ticks the box too.</summary>
    private static StackLayout Choice(string name, string key, out CheckBoxScript box, out Label caption, out Shape outline)
    {
        var row = Ui.Row(
            Ui.CheckBox(name, 34).Containing(Ui.Outline(TermsAndConditionsManager.OutlineColor, 3, 12).Fill(-2).Keep(out outline))
                .Keep(out box),
            Ui.Translated(key, Fonts.Caption.Sized(19)).Tinted(TermsAndConditionsManager.CaptionColor).Aligned(Align.Start).Fill()
                .Keep(out caption));
        caption.Owner.Attach(new CustomButton()).Clicked += box.Owner.Require<Button>().Click;
        return row.Spaced(16).Fill().Tall(46);
    }
}
