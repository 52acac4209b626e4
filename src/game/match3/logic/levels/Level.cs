using CorvaneModules.Analytics;
using CorvaneModules.GameCore.PlayLevel;
using ECS;

namespace Match3.Logic;

/// <summary>A designed board with its goals, its refill and its budget of moves; the simulation only reads it.</summary>
[Authored]
public abstract class Level : LevelAssetBase
{
    public const int NoSeed = -1;

    /// <summary>Cells, pieces, blockers and overlays, in load order.</summary>
    [Hashable]
    public List<Element> elements = [];

    /// <summary>In display order.</summary>
    [Hashable]
    public List<CollectGoal> collectGoals = [];

    [Hashable]
    public List<SpawnType> defaultSpawnTypes = [];

    [Hashable]
    public List<SpawnType> additionalSpawnTypes = [];

    /// <summary>The points for one, two and three stars.</summary>
    [Hashable]
    public int[] StarThresholds = [0, 0, 0];

    [Hashable]
    public int Moves;

    /// <summary>With <see cref="NoSeed"/>, every attempt gets a new one.</summary>
    [Hashable(NoSeed)]
    public int Seed = NoSeed;

    public LevelDifficulty difficulty;

    public abstract bool HasTutorial { get; }

    /// <summary>The usable spawn types, the default ones first.</summary>
    public IEnumerable<SpawnType> IterateSpawnTypes() =>
        defaultSpawnTypes.Concat(additionalSpawnTypes).Where(spawn => spawn.type.IsValid && spawn.weight >= 0);

    /// <summary>Turns this into a blank level for a designer to start from; the default spawn types stay.</summary>
    public void Reset()
    {
        elements.Clear();
        collectGoals.Clear();
        additionalSpawnTypes.Clear();
        Seed = NoSeed;
        StarThresholds = [10000, 20000, 30000];
        Moves = 20;
    }

    /// <summary>A piece kind id, and entity JSON (with its position) that is laid over the template.</summary>
    [Authored]
    public sealed class Element
    {
        [Hashable]
        public string id = "";

        [Hashable]
        public string json = "";
    }

    /// <summary>A kind to collect, and how many.</summary>
    [Authored]
    public sealed class CollectGoal
    {
        [Hashable]
        public EntityType type;

        [Hashable]
        public int goal;

        public int GetGoal(LevelDifficulty difficulty) => goal;
    }

    /// <summary>A kind that refills the board, with its chance and its limits.</summary>
    [Authored]
    public sealed class SpawnType
    {
        [Hashable]
        public EntityType type;

        [Hashable]
        public float weight;

        [Hashable]
        public int boardMax;

        [Hashable]
        public int maxPerTurn;

        [Hashable]
        public Spawner.SpawnBehaviour behaviour;

        /// <summary>The top cells that never spawn this kind.</summary>
        [Hashable]
        public List<Point> disabledLocations = [];
    }
}
