/*
 * Keeps all pages of the guide loaded and lets one at a time be seen and pressed.
 * ShowHowToPlayModal ties each page's buttons to the page numbers beside it and opens page 0; from
 * then on each press goes through ShowPage, which cross-fades or closes.
 */
using Zentro.App.Core.Modals;

namespace Zentro.App.Fight.Dialogs;

internal sealed record GuidePage(SceneObject Group, Button Back, Button Next);

/// <summary>The guide to the fight. Going back from its first page, or on from its last, closes it.</summary>
internal sealed class ModalHowToPlaySkirmo : BaseModal
{
    private const float FadeTime = 0.2f;

    public required IReadOnlyList<GuidePage> Pages { get; init; }

    public void ShowHowToPlayModal()
    {
        foreach (var (index, page) in Pages.Index())
        {
            // Set without a fade, so that the later pages do not flash up while the dialog opens.
            page.Group.Alpha = index == 0 ? 1 : 0;
            SetActionOnButton(page.Back, () => ShowPage(index - 1));
            SetActionOnButton(page.Next, () => ShowPage(index + 1));
        }

        ShowPage(0);
        ShowModal();
    }

    private void ShowPage(int wanted)
    {
        if (wanted < 0 || wanted == Pages.Count)
        {
            HideModal();
            return;
        }

        foreach (var (index, page) in Pages.Index())
        {
            var isShown = index == wanted;
            page.Group.IgnoresPointer = !isShown;
            page.Group.Interactable = page.Back.Owner.Active = page.Next.Owner.Active = isShown;
            // A quick second press can come before the 0.2 s fade is over, and the old fade would
            // work against the new one.
            page.Group.KillTweens();
            page.Group.FadeTo(isShown ? 1 : 0, FadeTime);
        }
    }
}
