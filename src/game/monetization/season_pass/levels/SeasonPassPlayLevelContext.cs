using CorvaneModules.Tokens;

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
public sealed class SeasonPassPlayLevelContext
    : PlayLevelVetoes<ISeasonPassPlayLevelContextProvider>,
        ISeasonPassPlayLevelContext
{
    public bool ShouldCountPoints() => AllAgree(provider => provider.ShouldCountPoints());
}

/// <summary>An ordinary level counts.</summary>
public sealed class SeasonPassPlayLevelNullContextProvider : ISeasonPassPlayLevelContextProvider
{
    public bool ShouldCountPoints() => true;
}
