using CorvaneModules.GameCore.PlayLevel;
using ECS;

namespace Match3.Logic;

/// <summary>
/// The rules of one board. A turn runs to rest inside one call and announces all that happens through events; the same
/// level, seed and taps always give the same board.
/// </summary>
public abstract partial class LevelSimulationBase(LevelSimulationEvents levelSimulationEvents)
{
    /// <summary>Ends a turn whose board never comes to rest.</summary>
    public const int MaxExtraUpdatesPerTurn = 1000;

    private IPostUpdateSystem[] postUpdateSystemsCache = [];
    private Action? clickResultedInAnAttack;

    public event Action? SimulationStarted;

    public enum SimulationResult
    {
        Running,
        GoalComplete,
        NoPossibleMatches,
    }

    /// <summary>The flags that the next <see cref="Initialize"/> builds with.</summary>
    static LevelSimulationBase() =>
        StaticState.Register(typeof(LevelSimulationBase), () => InitializationFlags = default);

    public static LevelSimulationInitFlags InitializationFlags { get; set; }

    public World World
    {
        get => field ?? throw NotInitialized();
        private set;
    }

    public IEntityTemplateDatabase Database
    {
        get => field ?? throw NotInitialized();
        private set;
    }

    /// <summary>The taps that started an attack, over all attempts.</summary>
    public int TurnCounter { get; private set; }

    public abstract IRandom Random { get; }

    public abstract IAttackSystem AttackSystem { get; }

    public void Initialize(IEntityTemplateDatabase entityTemplateDatabase)
    {
        Database = entityTemplateDatabase;
        Database.CreateCache(false);
        World = new World();
        CreateGameSystems(InitializationFlags);
        postUpdateSystemsCache = [.. World.Systems.OfType<IPostUpdateSystem>()];
        levelSimulationEvents.InvokeSimulationInitialized(this);
    }

    public void LoadLevel(Level level, LevelDifficulty difficulty, int seed, int maxMatchGroupSize)
    {
        World.InitializeSystems();
        Random.Reset(seed);
        PreLevelDeserialization(level, difficulty, seed, maxMatchGroupSize);
        BuildBoard(level.elements.Select(element => new EntityType(element.id, element.json)));
        PostLevelDeserialization(level, difficulty, seed, maxMatchGroupSize);
        levelSimulationEvents.InvokeOnPostLevelSerialization(level);
        World.Update(0);
    }

    /// <summary>Plays one turn: the tap, if there is one, and then updates until the board is at rest.</summary>
    /// <param name="clickResultedInAnAttack">Called if the tap starts an attack, and so costs a move.</param>
    public virtual SimulationResult Simulate(Point? hitLocation, Action? clickResultedInAnAttack = null)
    {
        var turnsBefore = TurnCounter;
        this.clickResultedInAnAttack = clickResultedInAnAttack;
        SimulationStarted?.Invoke();
        HandleSimulationHitLocation(hitLocation);

        World.Update(0);
        for (var updates = 0; updates < MaxExtraUpdatesPerTurn && AreGameSystemsRunning(); updates++)
            World.Update(0);

        foreach (var system in postUpdateSystemsCache)
            system.Execute(turnsBefore < TurnCounter);
        return GetResult();
    }

    public void Step(float dt) => World.Update(dt);

    public void Destroy()
    {
        World.Destroy();
        levelSimulationEvents.InvokeSimulationDestroyed(this);
    }

    public abstract bool AreGameSystemsRunning();

    public abstract SimulationResult GetResult();

    protected abstract void CreateGameSystems(LevelSimulationInitFlags flags);

    protected abstract void PreLevelDeserialization(
        Level level,
        LevelDifficulty difficulty,
        int seed,
        int maxMatchGroupSize
    );

    protected abstract void PostLevelDeserialization(
        Level level,
        LevelDifficulty difficulty,
        int seed,
        int maxMatchGroupSize
    );

    protected abstract void HandleSimulationHitLocation(Point? hitLocation);

    protected void CountTurn()
    {
        TurnCounter++;
        clickResultedInAnAttack?.Invoke();
    }

    private static InvalidOperationException NotInitialized() => new("The simulation has not been initialised.");
}
