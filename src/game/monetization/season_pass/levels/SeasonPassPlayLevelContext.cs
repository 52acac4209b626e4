namespace CorvaneModules.SeasonPass;

public interface ISeasonPassPlayLevelContextProvider
{
    bool ShouldCountPoints();
}

public interface ISeasonPassPlayLevelContext
{
    bool ShouldCountPoints();
    void AddToRegistry(ISeasonPassPlayLevelContextProvider provider);
}

/// <summary>Asks each provider in turn; the first that refuses keeps the level from counting points.</summary>
public sealed class SeasonPassPlayLevelContext : ISeasonPassPlayLevelContext
{
    private readonly List<ISeasonPassPlayLevelContextProvider> providers = [];

    public bool ShouldCountPoints() => providers.All(provider => provider.ShouldCountPoints());

    public void AddToRegistry(ISeasonPassPlayLevelContextProvider provider) => providers.Add(provider);
}

/// <summary>An ordinary level counts.</summary>
public sealed class SeasonPassPlayLevelNullContextProvider : ISeasonPassPlayLevelContextProvider
{
    public bool ShouldCountPoints() => true;
}
