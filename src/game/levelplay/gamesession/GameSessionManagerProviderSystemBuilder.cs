/*
 * Supplies GameSessionManager with its provider, which hands over the configured pause and the map
 * state.
 */
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using static CorvaneModules.GameSession.GameSessionManager;

namespace CorvaneModules.GameSession;

/// <summary>The game's side of game sessions.</summary>
public sealed record GameSessionManagerProviderSystem(IGameSessionManagerProvider Provider) : ISystem;

/// <summary>Builds the game's side of game sessions.</summary>
public sealed class GameSessionManagerProviderSystemBuilder(IConfigurationGetterFactory configurationGetterFactory)
    : SystemBuilder<GameSessionManagerProviderSystem>
{
    /// <summary>
    /// The provider keeps the getter and asks it at each read of Configuration, so no pause length
    /// is fixed here.
    /// </summary>
    public override GameSessionManagerProviderSystem Build() =>
        new(new GameSessionManagerProvider(configurationGetterFactory.GetConfiguration<GameSessionConfig>()));
}
