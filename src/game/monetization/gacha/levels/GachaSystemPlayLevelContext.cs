using CorvaneModules.LevelHelps;
using CorvaneModules.Tokens;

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

public sealed class GachaSystemPlayLevelContext
    : PlayLevelVetoes<IGachaSystemPlayLevelContextProvider>,
        IGachaSystemPlayLevelContext
{
    public bool ShouldCountTokens() => AllAgree(provider => provider.ShouldCountTokens());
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
