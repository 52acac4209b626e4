using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using static CorvaneModules.GameSession.GameSessionManager;

namespace CorvaneModules.GameSession;

/// <summary>How long a break must be to end a session.</summary>
[ConfigProvider("GameSessionConfig")]
public sealed class GameSessionConfig
{
    /// <summary>In seconds.</summary>
    [JsonSerializable("PlayPauseForNewSession")]
    public int PlayPauseForNewSession { get; set; }
}

/// <summary>In this game a session may begin on any screen.</summary>
public sealed class GameSessionManagerProvider(IConfigGetter<GameSessionConfig> config) : IGameSessionManagerProvider
{
    public GameSessionConfig Configuration => config.Get();

    public bool IsOnAMap => true;
}

/// <summary>What game sessions offer to other modules.</summary>
public sealed record GameSessionSystem(IGameSessionManager GameSessionManager) : ISystem;

/// <summary>Builds the game session manager.</summary>
public sealed class GameSessionSystemBuilder(IGameSessionManagerProvider gameSessionManagerProvider)
    : SystemBuilder<GameSessionSystem>
{
    public override GameSessionSystem Build() => new(CreateInstance(gameSessionManagerProvider));
}
