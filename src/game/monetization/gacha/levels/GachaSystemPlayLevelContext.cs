using CorvaneModules.LevelHelps;

namespace Moravel.Gacha;

public interface IGachaSystemPlayLevelContextProvider
{
    bool ShouldCountTokens();
}

public interface IGachaSystemPlayLevelContext
{
    /// <summary>Asked once, when a level's play flow is created: any provider can veto.</summary>
    bool ShouldCountTokens();

    void AddToRegistry(IGachaSystemPlayLevelContextProvider provider);
}

public sealed class GachaSystemPlayLevelContext : IGachaSystemPlayLevelContext
{
    private readonly List<IGachaSystemPlayLevelContextProvider> providers = [];

    public bool ShouldCountTokens() => providers.All(provider => provider.ShouldCountTokens());

    public void AddToRegistry(IGachaSystemPlayLevelContextProvider provider) => providers.Add(provider);
}

public sealed class GachaSystemPlayLevelNullContextProvider : IGachaSystemPlayLevelContextProvider
{
    public bool ShouldCountTokens() => true;
}

/// <summary>A level played to help a teammate earns nothing for the helper.</summary>
public sealed class GachaSystemLevelHelpContextProvider(ILevelHelpState levelHelpState)
    : IGachaSystemPlayLevelContextProvider
{
    public bool ShouldCountTokens() => !levelHelpState.IsHelpInProgress;
}
