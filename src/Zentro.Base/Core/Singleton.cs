namespace Zentro.Base.Core;

/// <summary>A manager that needs no frame callbacks: made on first use and kept for the run.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static readonly PerRun<T> Current = new(() => new T());

    public static T Instance => Current.Value;
}
