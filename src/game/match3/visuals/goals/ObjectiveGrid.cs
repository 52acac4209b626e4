using ECS;
using Match3.Logic;

namespace Match3.Visuals.UI;

/// <summary>
/// A level's goals in a dialog: pictures, counts and ticks, made by the goal bar's own animator in a small world of
/// their own that never plays.
/// </summary>
public sealed class ObjectiveGrid : Component
{
    [Authored]
    public EntityTemplateDatabase? Database;

    private World? world;

    /// <param name="findLiveGoal">Given while the level is played, to show what is still to collect.</param>
    public void Initialize(Level? level, Func<EntityType, CollectGoal?>? findLiveGoal)
    {
        // A pooled dialog is shown again with another level.
        world?.Destroy();
        var database =
            (IEntityTemplateDatabase?)Database
            ?? Resources.Require<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath);
        world = new World();
        var runner = new EventRunner { Instant = true };
        var render = new RenderSystem();
        render.Initialize(database, runner, editorMode: false);
        render.ObjectInstantiated += RenderSystemOnObjectInstantiated;
        world.AddSystem(render);

        var animator = Require<CollectGoalAnimator>();
        animator.Database = database;
        animator.AddToLogic(world);
        animator.AddToVisual(world);
        world.MoveSystemToEnd<RenderSystem>();

        foreach (var (order, entry) in (level?.collectGoals ?? []).Index())
        {
            var entity = world.CreateEntity();
            var goal = entity.AddComponent<CollectGoal>();
            goal.GoalType = entry.type;
            goal.Order = order;
            goal.IsInfiniteGoal = database.FindTemplate(entry.type.Id)?.HasComponent<InfiniteGoal>() == true;
            goal.Goal = entry.goal;
            entity.AddComponent<Identifiable>().Id = entry.type.Id ?? "";
            entity.AddComponent<Renderable>().TemplateId = entry.type.Id ?? "";
            entity.AddComponent<Transform2d>();
            if (findLiveGoal?.Invoke(entry.type) is { } live)
            {
                goal.Amount = live.Amount;
                goal.Goal = live.Goal;
            }
        }
        // The first update hands the goals to the animator with their final counts; the second lays them out.
        world.Update(0);
        world.Update(0);
    }

    // The slots pop and fill their ticks as the dialog opens; without time they would stand frozen at the start.
    protected override void OnUpdate() => world?.Update(Time.Delta);

    // The pictures go with the grid: handing them back to the pool now would make roots of objects that are dying.
    protected override void OnDestroy() => world = null;

    private void RenderSystemOnObjectInstantiated(SceneObject look)
    {
        // Only the slots' pictures are shown; the goals' own looks stay hidden under the grid.
        if (look.Transform.Parent is null)
            look.Transform.SetParent(Transform, keepWorld: false);
        look.SetLayerRecursively(SceneObject.Layer);
    }
}
