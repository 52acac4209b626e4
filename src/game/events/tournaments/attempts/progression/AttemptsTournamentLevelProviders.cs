using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The level that the player is about to play in the tournament.</summary>
public interface IAttemptsTournamentLevelProvider
{
    ILevelProxy GetLevel();
}

/// <summary>Holds the variant's level provider.</summary>
public interface IAttemptsTournamentLevelProviderRegistry
{
    void Register(IAttemptsTournamentLevelProvider provider);

    IAttemptsTournamentLevelProvider? GetProvider();
}

/// <inheritdoc cref="IAttemptsTournamentLevelProviderRegistry"/>
public sealed class AttemptsTournamentLevelProviderRegistry : IAttemptsTournamentLevelProviderRegistry
{
    private IAttemptsTournamentLevelProvider? provider;

    public void Register(IAttemptsTournamentLevelProvider provider) => this.provider = provider;

    public IAttemptsTournamentLevelProvider? GetProvider() => provider;
}

/// <summary>The main-progression variant plays the next main level.</summary>
public sealed class AttemptsTournamentMPLevelProvider(IMainLevelsManager mainLevelsManager)
    : IAttemptsTournamentLevelProvider
{
    public ILevelProxy GetLevel() => mainLevelsManager.GetNextLevelProxyToPlay();
}
