/*
 * Tracks each logic entity that has both a Gatherer and a LockAndKey, and listens for its
 * IsStartPosition event. When that is raised, a LockAndKeyGoalPiece takes over and waits in two
 * stages: first for the lock's own scene object, then, once the picture entity is made, for the
 * picture's. Only then does the picture go to the IVisualLockAndKey on the lock's scene object.
 * Listeners and goal pieces are dropped when their entity goes or the world is cleared.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Makes, for each lock group, the picture of the kind that it gathers, and hands it to the group's lock look.</summary>
public sealed class LockAndKeyVisualGoalSystem : VisualSystem
{
    [Authored]
    private EntityTemplateDatabase? entityTemplateDatabase = null;

    private readonly List<LockAndKeyGoalPiece> goalPieces = [];
    /// <summary>
    /// Holds the very delegate that was subscribed, so that removal and clearing can take the same
    /// one off again.
    /// </summary>
    private readonly Dictionary<LockAndKey, Action<LockAndKey>> listeners = [];
    private IEntityTemplateDatabase? database;

    /// <summary>
    /// Resolved at first use and then kept; the authored database wins over the one loaded from
    /// resources.
    /// </summary>
    private IEntityTemplateDatabase Database =>
        database ??=
            entityTemplateDatabase ?? Resources.Require<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath);

    public void CreateLockAndKeyGoalPiece(LockAndKey lockAndKey) =>
        goalPieces.Add(new LockAndKeyGoalPiece(this, lockAndKey));

    protected override void SetLogicComponentTypes(ComponentList components) =>
        components.Add<Gatherer>().Add<LockAndKey>();

    protected override void LogicEntityAdded(Entity logicEntity)
    {
        var lockAndKey = logicEntity.Require<LockAndKey>();
        Action<LockAndKey> listener = CreateLockAndKeyGoalPiece;
        listeners[lockAndKey] = listener;
        lockAndKey.IsStartPosition += listener;
    }

    protected override void LogicEntityRemoved(Entity logicEntity)
    {
        var lockAndKey = logicEntity.Require<LockAndKey>();
        // Taking the entry out and unsubscribing go together, so a lock that has already been
        // dropped is passed over.
        if (listeners.Remove(lockAndKey, out var listener))
            lockAndKey.IsStartPosition -= listener;
        goalPieces.RemoveAll(piece => piece.LockAndKey == lockAndKey);
    }

    protected override void LogicWorldCleared()
    {
        foreach (var (lockAndKey, listener) in listeners)
            lockAndKey.IsStartPosition -= listener;
        listeners.Clear();
        goalPieces.Clear();
    }

    /// <summary>Builds the picture of the gatherer's kind, in the lock's colour; the lock's look owns it from then on.</summary>
    private Entity? CreateVisualEntity(EntityType type, Colorable.ColorType? color)
    {
        // A kind without a template gets no picture, and the lock is then never handed one.
        if (Database.FindTemplate(type.Id) is not { } template)
            return null;
        var picture = VisualWorld.CreateEntity();
        template.AddToEntity(picture);
        // Applied after the template, so the kind's own data is laid over the template's values.
        picture.DeserializeComponentsFromJson(type.Data, nonTemplateComponentsAllowed: false);
        picture.AddComponent<Transform2d>().Position = Vector2.Zero;
        var renderable = picture.AddComponent<Renderable>();
        renderable.TemplateId = type.Id ?? "";
        renderable.Visible = true;
        renderable.InFront = true;
        renderable.SortingOrder = -2;
        renderable.OnlyUseSortingOrder = true;
        // Marks the picture as a goal and not a piece in play; a hose's look, for one, checks for
        // this component and then shows only its tap.
        picture.AddComponent<CollectGoal>();
        (picture.GetComponent<Health>() ?? picture.AddComponent<Health>()).Hitpoints = 1;
        CollectGoalAnimator.Colour(picture, color);
        // Only for kinds that have a board position: the largest possible coordinates keep the
        // picture from sharing a cell with a real piece.
        picture.GetComponent<BoardPosition>()?.Position = new Point(int.MaxValue, int.MaxValue);
        return picture;
    }

    /// <summary>The wait of one group's start piece for its look, and then for its picture's.</summary>
    public sealed class LockAndKeyGoalPiece
    {
        private readonly LockAndKeyVisualGoalSystem creator;

        public LockAndKeyGoalPiece(LockAndKeyVisualGoalSystem creator, LockAndKey lockAndKey)
        {
            this.creator = creator;
            LockAndKey = lockAndKey;
            // Goes from the logic entity through its reference to the entity that is drawn.
            // Without a renderable there, nothing is awaited and no picture is made.
            if (
                lockAndKey.Entity.GetComponent<EntityReference>()?.Reference?.GetComponent<Renderable>() is not { } look
            )
                return;
            // The scene object may exist already or come later; both ways lead to
            // ReadyToCreateVisualEntity, the second through the event.
            if (look.SceneObject is not null)
                ReadyToCreateVisualEntity(look);
            else
                look.SceneObjectChanged += WhenShown;
        }

        public LockAndKey LockAndKey { get; }

        public void ReadyToCreateVisualEntity(Renderable look)
        {
            // Every early return here comes before the picture is created, so a look that cannot
            // show one leaves no stray entity behind.
            if (look.SceneObject?.Get<IVisualLockAndKey>() is not { } visualLockAndKey)
                return;
            var gatherer = LockAndKey.Entity.GetComponent<Gatherer>();
            if (gatherer is null)
                return;
            // Null when the lock has no Colorable; the picture is then made without a colour from
            // the lock.
            Colorable.ColorType? color = LockAndKey.Entity.GetComponent<Colorable>()?.Color;
            if (creator.CreateVisualEntity(gatherer.GoalType, color) is not { } picture)
                return;
            var pictureLook = picture.Require<Renderable>();
            pictureLook.SceneObjectChanged += Inject;

            void Inject(Renderable shown)
            {
                // A change to no scene object is ignored and the wait goes on.
                if (shown.SceneObject is null)
                    return;
                // Unsubscribed first, so the picture is handed over once, even if its scene object
                // changes again later.
                shown.SceneObjectChanged -= Inject;
                visualLockAndKey.InjectVisualGoalPiece(picture);
            }
        }

        private void WhenShown(Renderable look)
        {
            if (look.SceneObject is null)
                return;
            look.SceneObjectChanged -= WhenShown;
            ReadyToCreateVisualEntity(look);
        }
    }
}
