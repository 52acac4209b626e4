namespace Corvane;

/// <summary>The mark by which the start-up finds every class that exists at most once.</summary>
public abstract class SingleInstance;

/// <summary>The base of a service that exists at most once and is reached through a static field.</summary>
public abstract class SingleInstance<T> : SingleInstance
    where T : SingleInstance<T>
{
    protected static T? instance;

    static SingleInstance() => StaticState.Register(typeof(SingleInstance<T>), ResetInstance);

    protected SingleInstance()
    {
        if (instance is not null)
            throw new InvalidOperationException("SingleInstance already initialized: type=" + GetType().FullName);
        instance = (T)this;
    }

    protected static void ResetInstance() => instance = null;
}
