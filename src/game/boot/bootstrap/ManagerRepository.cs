namespace CorvaneModules.Foundation;

/// <summary>An object that wants to hear when the boot has made every manager.</summary>
public interface IManager
{
    void ManagersConstructed();
}

/// <summary>The process-wide table through which the few objects that no builder makes find what they need.</summary>
public sealed class ManagerRepository
{
    private static readonly OrderedDictionary<Type, object?> managers = [];

    /// <summary>Starts the shared table afresh.</summary>
    public ManagerRepository() => managers.Clear();

    /// <param name="t">The key; by default the object's own class, not <typeparamref name="T"/>.</param>
    public T Register<T>(T si, Type? t = null)
    {
        managers.Add(t ?? si?.GetType() ?? throw new ArgumentNullException(nameof(si)), si);
        return si;
    }

    public static bool Has<T>() => managers.ContainsKey(typeof(T));

    public static bool Contains<T>() => Has<T>();

    public static T Get<T>() => (T)managers[typeof(T)]!;

    public void SetupManagers()
    {
        foreach (var (type, manager) in managers)
            if (type.IsAssignableTo(typeof(IManager)))
                ((IManager?)manager)?.ManagersConstructed();
    }
}
