using Zentro.App.Core.Navigation;
using Zentro.Base.RobotLink;

namespace Zentro.App.Play.Ruler;

/// <summary>The page that sets the size of one cell of the play mat. The size is stored in whole centimetres.</summary>
internal sealed class RullerConfirmManager : Component
{
    private const string Key = "DistanceRulerSliderValue";
    private const int DefaultCentimetres = 30;

    private static readonly PerRun<float> Applied = new();

    private bool wasInput;

    public required Slider MainSlider { get; init; }
    public required RullerStatesManager StatesManager { get; init; }
    public required RullerValuesManager ValuesManager { get; init; }

    /// <summary>The buttons around the page, such as cancel and confirm, that <see cref="DisableInteraction"/> leaves usable.</summary>
    public List<Button> AlwaysUsable { get; } = [];

    /// <summary>Zero until the first scene has loaded.</summary>
    public static float FieldDistanceInCm => Applied.Value;

    private static bool IsImperial => MeasureSystemManager.Instance.MeasureSystem == MeasureSystemType.Imperial;

    /// <summary>Call once. It works while the page is hidden.</summary>
    public void Initialize()
    {
        ZentroSceneManager.Instance.SceneLoaded += OnSceneLoaded;
        MeasureSystemManager.Instance.MeasureSystemChanged += OnMeasureSystemChanged;
        StatesManager.RullerContainerStateChanged += ChangeRulerState;
        ForceSetRulerDistance();
    }

    public void ForceSetRulerDistance()
    {
        if (!Preferences.Has(Key))
            Preferences.SetInt(Key, DefaultCentimetres);
        ValuesManager.SetValues();
        MainSlider.Value = InCurrentUnit(Preferences.GetInt(Key, DefaultCentimetres));
    }

    /// <summary>Stores the ruler's value and tells the scene.</summary>
    public void UseResetableInScene()
    {
        // Storing inches back as centimetres cuts a little off each time, so a value that the ruler still stands for is kept.
        var stored = Preferences.GetInt(Key, DefaultCentimetres);
        Applied.Value = StandsFor(stored) ? stored
            : IsImperial ? (float)MeasureSystemHelper.GetCmFromInch((decimal)MainSlider.Value)
            : MainSlider.Value;
        Preferences.SetInt(Key, (int)FieldDistanceInCm);
        Tell<IRullerChangable>(listener => listener.SetDistanceOfOneCell((int)MainSlider.Value));
    }

    public void Cancel()
    {
        MainSlider.Value = InCurrentUnit(FieldDistanceInCm);
        StatesManager.Hidden();
    }

    public void DisableInteraction() => Controls().ForEach(control => control.Interactable = AlwaysUsable.Contains(control));

    public void EnableInteraction() => Controls().ForEach(control => control.Interactable = true);

    protected override void OnFrame()
    {
        wasInput |= TouchConditions.CheckIfDown();
        if (!wasInput || !TouchConditions.CheckIfUp() || StandsFor(FieldDistanceInCm))
            return;

        Log.Info($"New ruler value: {MainSlider.Value}");
        wasInput = false;
        UseResetableInScene();
    }

    protected override void OnDestroyed()
    {
        ZentroSceneManager.Existing?.SceneLoaded -= OnSceneLoaded;
        MeasureSystemManager.Existing?.MeasureSystemChanged -= OnMeasureSystemChanged;
    }

    private static float InCurrentUnit(float centimetres) =>
        IsImperial ? (float)MeasureSystemHelper.GetInchFromCm((decimal)centimetres) : centimetres;

    private static void Tell<T>(Action<T> message) where T : class => Scenes.FindAll<T>(includeHidden: true).ForEach(message);

    private static void ChangeRulerState(bool isOpened)
    {
        if (isOpened)
            Tell<IRullerOpened>(listener => listener.OnRullerOpened());
        else
            Tell<IRullerClosed>(listener => listener.OnRullerClosed());
    }

    private bool StandsFor(float centimetres) => MathF.Round(InCurrentUnit(centimetres)) == MainSlider.Value;

    private List<Control> Controls() => Owner.FindAll<Control>(includeHidden: true);

    private void OnSceneLoaded(string sceneName) => ApplyStoredDistance();

    private void OnMeasureSystemChanged(MeasureSystemType type) => ApplyStoredDistance();

    private void ApplyStoredDistance()
    {
        ForceSetRulerDistance();
        UseResetableInScene();
    }
}
