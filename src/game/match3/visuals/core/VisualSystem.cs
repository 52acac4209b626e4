/*
 * Lets one scene component take part in two worlds by giving each a small nested system that
 * forwards its hooks to the owner. AddToLogic and AddToVisual create these halves, and the
 * properties that read entities or worlds work only after that; likewise SetEventRunner has to
 * come before Run. A subclass names the component types it wants for a half, then overrides the
 * empty hooks it needs. Changes that should appear at their place in the turn go through Run.
 */
global using ComponentList = ECS.System.ComponentList;
using ECS;

namespace Match3.Visuals;

/// <summary>A board-wide behaviour that the board finds among its objects and joins to its two worlds.</summary>
public interface IVisualSystem
{
    void AddToLogic(World logicWorld);

    void AddToVisual(World visualWorld);

    void SetEventRunner(EventRunner eventRunner);

    void SetLevelType(string levelType);
}

/// <summary>A component with a system in each world, so that it can watch the rules and move the pictures.</summary>
/// <remarks>A half that asks for no component types gets no entities, but all its other hooks.</remarks>
public abstract class VisualSystem : Component, IVisualSystem
{
    private LogicSystem logic = null!;
    private Visual visual = null!;

    public List<Entity> LogicEntities => logic.Entities;

    public World LogicWorld => logic.World;

    public List<Entity> VisualEntities => visual.Entities;

    public World VisualWorld => visual.World;

    public string LevelType { get; private set; } = "";

    public EventRunner EventRunner { get; private set; } = null!;

    /// <summary>
    /// The field is set before AddSystem is called, so a hook set off by that call already finds
    /// this half. An override that skips the base leaves it null.
    /// </summary>
    public virtual void AddToLogic(World logicWorld) => logicWorld.AddSystem(logic = new LogicSystem(this));

    public virtual void AddToVisual(World visualWorld) => visualWorld.AddSystem(visual = new Visual(this));

    public virtual void SetEventRunner(EventRunner eventRunner) => EventRunner = eventRunner;

    public virtual void SetLevelType(string levelType) => LevelType = levelType;

    protected virtual void SetLogicComponentTypes(ComponentList components) { }

    protected virtual void LogicEntityAdded(Entity logicEntity) { }

    protected virtual void LogicEntityRemoved(Entity logicEntity) { }

    protected virtual void LogicStep(float dt) { }

    protected virtual void LogicInitialize(World logicWorld) { }

    protected virtual void LogicDestroy() { }

    protected virtual void LogicWorldCleared() { }

    /// <summary>
    /// These types choose the entities: DepthSorterSystem adds Transform2d and Renderable here, and
    /// so can Require both in VisualEntityAdded.
    /// </summary>
    protected virtual void SetVisualComponentTypes(ComponentList components) { }

    protected virtual void VisualEntityAdded(Entity visualEntity) { }

    protected virtual void VisualEntityRemoved(Entity visualEntity) { }

    /// <summary>
    /// The board's Step updates the visual world before the runner, so what a sequence changes in
    /// the runner's update is seen here on the next step.
    /// </summary>
    protected virtual void VisualStep(float dt) { }

    protected virtual void VisualInitialize(World visualWorld) { }

    protected virtual void VisualDestroy() { }

    /// <summary>
    /// The board clears the visual world in answer to the logic world's Cleared event.
    /// </summary>
    protected virtual void VisualWorldCleared() { }

    /// <summary>Plays a sequence at the moment of the logic event that is being handled.</summary>
    protected virtual void Run(IEnumerator code) => EventRunner.Run(code);

    /// <summary>
    /// Goes straight to the runner, so an override of the other Run does not see these calls.
    /// </summary>
    protected virtual void Run(Action code) => EventRunner.Run(EventRunner.Once(code));

    private sealed class LogicSystem(VisualSystem owner) : ECS.System
    {
        public override void Initialize(World world) => owner.LogicInitialize(world);

        public override void Update(float dt) => owner.LogicStep(dt);

        public override void WorldCleared() => owner.LogicWorldCleared();

        public override void Destroy() => owner.LogicDestroy();

        protected override void SetComponentTypes(ComponentList components) => owner.SetLogicComponentTypes(components);

        protected override void EntityAdded(Entity entity) => owner.LogicEntityAdded(entity);

        protected override void EntityRemoved(Entity entity) => owner.LogicEntityRemoved(entity);
    }

    private sealed class Visual(VisualSystem owner) : ECS.System
    {
        public override void Initialize(World world) => owner.VisualInitialize(world);

        public override void Update(float dt) => owner.VisualStep(dt);

        public override void WorldCleared() => owner.VisualWorldCleared();

        public override void Destroy() => owner.VisualDestroy();

        /// <summary>
        /// Adds the owner's type, because the visual halves of all subclasses share this one class.
        /// </summary>
        public override string ToString() => $"{base.ToString()} {owner.GetType().Name}";

        protected override void SetComponentTypes(ComponentList components) =>
            owner.SetVisualComponentTypes(components);

        protected override void EntityAdded(Entity entity) => owner.VisualEntityAdded(entity);

        protected override void EntityRemoved(Entity entity) => owner.VisualEntityRemoved(entity);
    }
}
