namespace CorvaneModules.CorvaneCloud;

/// <summary>Supplies facts about the player or the device by which the service chooses content.</summary>
public interface ITargetingParametersProvider
{
    Hashtable GetAdditionalTargetingParameters();
}

/// <summary>Collects the current targeting facts of all modules in one flat table.</summary>
public interface ITargetingParametersHandler
{
    void RegisterTargetingParametersProvider(ITargetingParametersProvider provider);

    Hashtable GetTargetingParameters();
}

/// <inheritdoc cref="ITargetingParametersHandler"/>
public sealed class TargetingParametersHandler : ITargetingParametersHandler
{
    private readonly List<ITargetingParametersProvider> allProviders = [];

    public void RegisterTargetingParametersProvider(ITargetingParametersProvider provider) =>
        allProviders.Add(provider);

    public Hashtable GetTargetingParameters()
    {
        Hashtable parameters = [];
        foreach (var provider in allProviders)
        foreach (DictionaryEntry entry in provider.GetAdditionalTargetingParameters())
        {
            if (parameters.ContainsKey(entry.Key))
                throw new ArgumentException("Key duplication when adding: " + entry.Key);
            parameters.Add(entry.Key, entry.Value);
        }
        return parameters;
    }
}
