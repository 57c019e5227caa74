using Zentro.App;

namespace Zentro.Testing;

/// <summary>The real application, with all its scenes, on a <see cref="TestStage"/>.</summary>
public sealed class TestApp : TestStage
{
    private const string NoCompanion = "1";

    private readonly bool playsIntro;

    private TestApp(TestOptions options, bool playsIntro) : base(options)
    {
        this.playsIntro = playsIntro;
        Begin();
    }

    public string SceneName => Scenes.Active.Name;

    /// <summary>Whether the intro waits for something on a real socket, and not only for the clock.</summary>
    public bool HasServices => Settings.Get("Firebase:ApiKey") is not null || Settings.Get("Companion:Port") != NoCompanion;

    /// <summary>Starts as a launch does, in the intro.</summary>
    public static new TestApp Start(Action<TestOptions>? configure = null) => new(Configured(configure), playsIntro: true);

    /// <summary>Starts with no scene loaded, for a test that shows one piece of the application.</summary>
    public static TestApp Empty(Action<TestOptions>? configure = null) => new(Configured(configure), playsIntro: false);

    public override void Restart()
    {
        base.Restart();
        Begin();
    }

    private static TestOptions Configured(Action<TestOptions>? configure)
    {
        var options = new TestOptions();
        foreach (var (name, build) in SceneList.Scenes)
            options.Scenes[name] = build;
        foreach (var (path, build) in SceneList.Templates)
            options.Templates[path] = build;

        // No test may reach the computer's real network, Bluetooth or companion.
        options.Settings["Network:Address"] = "127.0.0.2";
        options.Settings["Bluetooth:BusAddress"] = "unix:path=/nonexistent";
        options.Settings["Companion:Port"] = NoCompanion;
        configure?.Invoke(options);
        return options;
    }

    private void Begin()
    {
        if (playsIntro)
            Scenes.Load(SceneList.First);
        Step(2);
    }
}
