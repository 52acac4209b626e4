using ECS;

namespace Match3.Logic;

/// <summary>The locks of a board, in play or being designed.</summary>
public interface ILockAndKeySystem : ISystem
{
    /// <summary>Hands over the means of making placeholders and of bringing covered pieces back.</summary>
    void CreatePieceAt(PieceMaker createPieceAt);
}

/// <summary>Links the lock pieces into locks whenever one has been added.</summary>
public abstract class LockAndKeySystemBase(CellLookupSystem cellLookupSystem) : ECS.System, ILockAndKeySystem
{
    private bool dirty;

    protected CellLookupSystem CellLookup => cellLookupSystem;

    protected List<LockAndKeyGroup> Groups { get; private set; } = [];

    protected PieceMaker? CreatePiece { get; private set; }

    public void CreatePieceAt(PieceMaker createPieceAt) => CreatePiece += createPieceAt;

    public override void Update(float dt)
    {
        if (!dirty)
            return;
        dirty = false;
        Groups = LockAndKeyGroupLinker.CalculateGroups(
            Entities.ConvertAll(entity => entity.Require<LockAndKey>()),
            cellLookupSystem
        );
        Linked();
    }

    public override void WorldCleared()
    {
        dirty = false;
        Groups.Clear();
    }

    protected virtual void Linked() { }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<LockAndKey>().Add<Gatherer>().Add<CellLayer>().Add<BoardPosition>();

    protected override void EntityAdded(Entity entity) => dirty = true;
}

/// <summary>Chooses between the locks of a game and those of a board that is being designed.</summary>
public static class LockAndKeySystemFactory
{
    public static ILockAndKeySystem Create(
        CellLookupSystem cellLookupSystem,
        CellNeighborSystem cellNeighborSystem,
        TopCellSpawnerSystem? topCellSpawnerSystem,
        IGravitySystem gravitySystem,
        SpawnerSystem spawnerSystem,
        LevelSimulationInitFlags flags
    ) =>
        flags == LevelSimulationInitFlags.Runtime
            ? new LockAndKeySystem(
                cellLookupSystem,
                cellNeighborSystem,
                topCellSpawnerSystem ?? throw new ArgumentNullException(nameof(topCellSpawnerSystem)),
                gravitySystem,
                spawnerSystem
            )
            : new LockAndKeyEditorSystem(cellLookupSystem);
}
