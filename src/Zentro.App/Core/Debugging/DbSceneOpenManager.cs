using Zentro.App.Core.Navigation;
using Zentro.App.Core.StartUp;

namespace Zentro.App.Core.Debugging;

/// <summary>The hidden way into the test database screen: three taps on the house, then two on the bridge.</summary>
internal sealed class DbSceneOpenManager : Component
{
    private const int HouseTaps = 3;
    private const int BridgeTaps = 2;

    private int houseCounter;
    private int bridgeCounter;

    public required Button House { get; init; }
    public required Button Bridge { get; init; }

    private static bool IsUnlocked => ZentroHelper.CanOpenDbEditScene || (Application.IsDevelopment && Scenes.Exists(TestScenes.Database));

    private static readonly Color Tint = Palette.Sky.WithAlpha(0.45f);

    /// <summary>
    /// To a child it is a village on the horizon, and nothing about it gives way when it is tapped. It stands on a ground line of
    /// its own, since a building cut off by the window's edge looks like a fault.
    /// </summary>
    public static SceneObject Build() =>
        Ui.Column(
                Ui.Row(Landmark("House").Keep(out var house), Landmark("Bridge").Keep(out var bridge)).Spaced(4),
                Ui.Box(Tint, Shape.Round).Named("Ground").Sized(132, 5))
            .Spaced(0).Owner
            .With(new DbSceneOpenManager { House = house, Bridge = bridge });

    protected override void OnStarted()
    {
        House.Clicked += OnHouseClick;
        Bridge.Clicked += OnBridgeClick;
    }

    private static Button Landmark(string name) =>
        Ui.Group(name, Ui.Picture($"Debugging/{name}").Tinted(Tint)).Sized(56).Attach(new Button());

    private void OnHouseClick() => (houseCounter, bridgeCounter) = (houseCounter < HouseTaps ? houseCounter + 1 : 0, 0);

    private void OnBridgeClick()
    {
        if (houseCounter == HouseTaps && ++bridgeCounter < BridgeTaps)
            return;

        if (bridgeCounter == BridgeTaps && IsUnlocked)
            ZentroSceneManager.Instance.LoadScene(TestScenes.Database);
        (houseCounter, bridgeCounter) = (0, 0);
    }
}
