/*
 * Holds the terms on which the panel's parts talk: the swipe and tap areas report through these
 * interfaces and hand over their own sound component, so that the receiver decides whether
 * anything is heard.
 */
using Zentro.Base.Core;

namespace Zentro.App.Core.UserPanel;

internal enum UserPanelType { Account, Robot, Settings }

internal enum PanelMode { FullScreen, Hidden }

internal enum PanelElementType { Background, Clicker }

internal interface INotifyPanelInteractable
{
    void SetBlockGestures(bool value);

    bool CanClick();
}

internal interface IGesture
{
    void OnGesture(Direction direction, CustomButtonSound sound);
}

internal interface IPanelClickHandler
{
    void OnPanelElementClick(PanelElementType element, CustomButtonSound sound);
}
