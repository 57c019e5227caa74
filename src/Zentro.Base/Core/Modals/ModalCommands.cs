namespace Zentro.Base.Core.Modals;

public enum ModalErrorType { ConnectionLost, ConnectionFailed }

/// <summary>What a dialog's button does beyond closing the dialog. The derived interfaces name the button that a command suits.</summary>
public interface IModalBase
{
    void Execute();
}

public interface IModalBackToScene : IModalBase;

public interface IModalBTConnection : IModalBase;

public interface IModalReconnecting : IModalBase;

public interface IModalResetScene : IModalBase;

public interface IModalTryConnectAgain : IModalBase;

public interface IModalUpgradeEnergy : IModalBase;

public interface IModalWin : IModalBase;

public interface IOnModalOk : IModalBase;

public interface IOnModalGaneStateChange
{
    void ExecuteModalShow();

    void ExecuteModalHide();
}

public interface ICloseNetworkConnection
{
    /// <summary>True when closing also takes the user out of the scene, so that the caller need not.</summary>
    bool CloseNetwork();
}
