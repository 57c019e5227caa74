using Zentro.App.Core.Navigation;
using Zentro.App.Fight.Network;
using Zentro.App.Play.Profiles;
using Zentro.App.Play.Widgets;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Blocks;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Lobby;

/// <summary>The profile's won and lost games.</summary>
internal sealed class ZentroWarPreviewPanel : Component
{
    public required Label WonGames { get; init; }

    public required Label LostGames { get; init; }

    protected override void OnEnabled() =>
        (WonGames.Text, LostGames.Text) = ($"{DbUserStats.GetWonGamesCount()}", $"{DbUserStats.GetLostGamesCount()}");
}

/// <summary>Takes the colours of the last fight off the robot.</summary>
internal sealed class SetZentroNeutralColor : Component, IRestartButton
{
    public string ColorKey { get; init; } = "lightblue";

    public void SetNeutralColor() =>
        new RobotColorChangeAsync(BluetoothFactory.Instance.Sender, ColorList.GetColor(ColorKey), [])
            .ExecuteAsync(CancellationToken.None).ForgetTimeout();

    public void OnRestartButton() => SetNeutralColor();
}

/// <summary>Makes the button on its object leave the lobby with the robot at rest.</summary>
internal sealed class ZentroWarExitScene : Component
{
    protected override void OnCreated() => Owner.Require<Button>().Clicked += OnButtonClick;

    private static void OnButtonClick()
    {
        NetDiscovery.Instance.StopBroadcast();
        BluetoothFactory.Instance.Sender.StopProgram();
        ZentroSceneManager.Instance.ReturnToLastScene(true);
    }
}
