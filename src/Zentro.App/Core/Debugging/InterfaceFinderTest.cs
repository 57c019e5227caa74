/*
 * Measures how many times a second the scene can be searched for gameplay-start listeners, and how
 * many times a second they can be called. Build creates the test component first, since its two
 * labels and its click handler go into the frame, and then hangs it on that frame. A click
 * replaces the container, has each creator fill it by the number in its own field, and leaves the
 * timing to FindInterfaces a little later.
 */
using System.Diagnostics;
using Zentro.Base.Core.StateMachines;
using static Zentro.App.Core.Debugging.TestScenes;

namespace Zentro.App.Core.Debugging;

/// <summary>Times the scene-wide search for listeners, and calling them, in a scene of any size.</summary>
internal sealed class InterfaceFinderTest : Component
{
    private SceneObject? container;

    public required Label SearchRate { get; init; }
    public required Label RaiseRate { get; init; }

    public static SceneObject Build()
    {
        var test = new InterfaceFinderTest { SearchRate = Rate("SearchRate"), RaiseRate = Rate("RaiseRate") };
        return Frame(InterfaceFinder, "DEV60", GoBack,
                Section("DEV61",
                    Ui.Body("DEV62"),
                    Creator("Listeners", () => new TestObjectScript()),
                    Ui.Body("DEV63"),
                    Creator("Others", () => new TestObjectScriptWithoutInterface()),
                    Ui.Button("DEV64", ButtonStyle.Primary, "Play").OnClick(test.CleanAndExecuteAction)),
                Section("DEV65", Ui.Body("DEV66"), test.SearchRate, Ui.Body("DEV67"), test.RaiseRate))
            .With(test);

        static Label Rate(string name) => Ui.Text(Fonts.Title, "0").Named(name);

        static TextField Creator(string name, Func<Component> template) =>
            Ui.Field(name).Setup(field => field.Text = "1000").With(new TestObjectCreator(template));
    }

    /// <summary>
    /// Turns the time since the given timestamp into passes a second: 4 ms gives 1 / 0.004, shown
    /// as 250.
    /// </summary>
    private static void ShowRate(Label label, long since) => label.Text = $"{1 / Stopwatch.GetElapsedTime(since).TotalSeconds:N0}";

    private void CleanAndExecuteAction()
    {
        // The objects of the last run have to go first, or the search would count them too. On the
        // first click there is no container yet.
        container?.Destroy();
        container = Scenes.Add(new SceneObject("Container"));
        var creators = Scenes.FindAll<TestObjectCreator>();
        creators.ForEach(creator => creator.CreateObjects(container));
        Log.Info($"liczba skryptow {creators.Count}");
        After(1, FindInterfaces);
    }

    // The stopwatch, not the application's clock: this measures the processor.
    private void FindInterfaces()
    {
        var start = Stopwatch.GetTimestamp();
        Action? gameStart = null;
        // The search figure also covers joining the listeners into one delegate. With no listener
        // the delegate stays null.
        foreach (var listener in Scenes.FindAll<IOnGameplayStart>())
            gameStart += listener.OnGameplayStart;
        ShowRate(SearchRate, start);

        start = Stopwatch.GetTimestamp();
        if (gameStart is null)
            Log.Error("Nie ma czego wywolac");
        else
            gameStart();
        ShowRate(RaiseRate, start);
    }
}

/// <summary>Makes as many objects as its text field says.</summary>
internal sealed class TestObjectCreator(Func<Component> template) : Component
{
    public void CreateObjects(SceneObject container)
    {
        Log.Info("Generujemy obieky");
        // Text that is no number, or is out of range such as 70000, leaves count at 0, so the loop
        // below adds nothing.
        if (!ushort.TryParse(Owner.Require<TextField>().Text, out var count))
            Log.Error($"[TestObjectCreator] {Owner.Name} needs a whole number from 0 to {ushort.MaxValue}.");
        // The template is called once per object, so that each gets a component of its own.
        for (var i = 0; i < count; i++)
            container.Add(new SceneObject("TestObject").With(template()));
    }
}

internal sealed class TestObjectScript : Component, IOnGameplayStart
{
    public void OnGameplayStart()
    {
        // Only the cost of the call is of interest.
    }
}

internal sealed class TestObjectScriptWithoutInterface : Component;
