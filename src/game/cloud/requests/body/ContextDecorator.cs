namespace CorvaneModules.CorvaneCloud;

/// <summary>Adds one entry to the context of every request, whenever it has both a key and a value.</summary>
public interface IContextDecorationProvider
{
    string? GetKey();

    string? GetValue();
}

/// <summary>Collects what other modules add to the context of a request.</summary>
public interface IContextDecorator
{
    void Register(IContextDecorationProvider provider);

    Hashtable GetContextDecorationData();
}

/// <inheritdoc cref="IContextDecorator"/>
public sealed class ContextDecorator : IContextDecorator
{
    private readonly List<IContextDecorationProvider> providers = [];

    public void Register(IContextDecorationProvider provider) => providers.Add(provider);

    public Hashtable GetContextDecorationData()
    {
        Hashtable entries = [];
        foreach (var provider in providers)
            if (provider.GetKey() is { Length: > 0 } key && provider.GetValue() is { Length: > 0 } value)
                entries.Add(key, value);
        return entries;
    }
}
