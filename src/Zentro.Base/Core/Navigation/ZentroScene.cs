namespace Zentro.Base.Core.Navigation;

/// <summary>An entry of the scene stack. Entries of the same scene are equal, whatever their parameters.</summary>
public sealed class ZentroScene(string sceneName, IEnumerable<string>? parameters = null)
{
    private readonly string[]? parametersStack = parameters?.ToArray();
    private int handedOut;

    public string SceneName => sceneName;

    /// <summary>Each parameter followed by a semicolon, as the log and the analytics record them.</summary>
    public string ParametersText => string.Concat(parametersStack?.Select(parameter => $"{parameter};") ?? []);

    /// <summary>Hands out the parameters one by one, the last given first.</summary>
    public string? Pop() => handedOut < parametersStack?.Length ? parametersStack[^++handedOut] : null;

    public void ResetIndex() => handedOut = 0;

    public IReadOnlyList<string>? GetAllParams() => parametersStack;

    public override bool Equals(object? obj) => obj is ZentroScene other && other.SceneName == SceneName;

    public override int GetHashCode() => SceneName.GetHashCode();
}

public sealed record ZentroSceneInfo(string Name, string? Param);

public static class ZentroSceneFlowExceptions
{
    /// <summary>These never stay below another scene, so going back skips them.</summary>
    public static IReadOnlyList<string> ScenesNotAllowedInSceneStack { get; } = ["ProfileCreationScene", "Cutscene"];
}
