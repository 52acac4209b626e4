using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using ECS;
using Match3.Logic;
using Match3.Visuals;

namespace Orvelind.Tools.Looks;

/// <summary>A real board on its own, without the level screen around it, for previews and tests.</summary>
public sealed class BoardStand : Component
{
    public const string BoardPath = "Board";

    private Level level = null!;

    public LevelSimulationBlast Simulation { get; } = new(new LevelSimulationData(), new LevelSimulationEvents());

    public BlastVisualLevelSimulation Board { get; private set; } = null!;

    public bool IsAtRest => BoardAudit.IsAtRest(Board);

    /// <param name="goalBar">A template whose visual systems, such as a goal bar, join the board's.</param>
    public static BoardStand Show(Level level, Vector2 size, int seed = 1, string? goalBar = null)
    {
        new LocalizationSystemBuilder(new StringFormattingOptions(' ')).Build();
        // As deep as on a level screen, where the board's hints play; a shallower board is taken for a design tool's.
        var holder = new SceneObject("Board stand");
        holder.Transform.SetParent(new SceneObject("Board stage").Transform, keepWorld: false);
        holder.Add<UIElement>().Size = size;
        var stand = holder.Add<BoardStand>();
        stand.level = level;
        LevelSimulationBase.InitializationFlags = LevelSimulationInitFlags.Runtime;
        stand.Simulation.Initialize(Load<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath));
        stand.Board = Template.Copy(Load<BlastVisualLevelSimulation>(BoardPath), holder.Transform);
        if (goalBar is not null)
            stand.Board.AdditionalSystemsRoot = Template.Copy(Load<SceneObject>(goalBar), holder.Transform).Transform;
        stand.Board.Initialize(stand.Simulation, editorMode: false, level.LevelType);
        stand.Restart(seed);
        return stand;
    }

    public void Restart(int seed = 1)
    {
        Simulation.World.Clear();
        Board.Clear();
        Simulation.LoadLevel(level, level.difficulty, seed, maxMatchGroupSize: 0);
        Simulation.UpdateMovesLeft(level.Moves);
        Simulation.Step(0);
        Board.Step(0);
        Board.Step(0);
    }

    public void Resize(Vector2 size)
    {
        Require<UIElement>().Size = size;
        Board.Step(0);
    }

    public void Tap(Point cell) => Simulation.Simulate(cell);

    /// <summary>A power piece if there is one, or else a piece of the largest group.</summary>
    public Point? FindTap()
    {
        var pieces = Simulation.World.Entities.FindAll(piece =>
            piece.HasComponent<Matchable>() && piece.HasComponent<BoardPosition>()
        );
        return pieces
            .Where(piece => piece.IsComponentEnabled<Clickable>())
            .MaxBy(Appeal)
            ?.Require<BoardPosition>()
            .Position;

        int Appeal(Entity piece) =>
            piece.HasComponent<Power>()
                ? int.MaxValue
                : BasePieceMergerSystem.GetMatchingCluster(piece.Require<Matchable>(), pieces).Count;
    }

    protected override void OnUpdate() => Board.Step(Time.Delta);

    private static T Load<T>(string path)
        where T : class =>
        Resources.Load<T>(path) ?? throw new InvalidOperationException($"'{path}' is not in the content.");
}
