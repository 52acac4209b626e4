using CorvaneModules.BriskUi;
using ECS;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>
/// The goal bar: a slot for each goal of the level, and a copy of every piece that counts flying from the board into
/// its slot, whose counter drops as the copy lands.
/// </summary>
[Authored]
public partial class CollectGoalAnimator : VisualSystem
{
    private static readonly Point OffBoard = new(int.MaxValue, int.MaxValue);

    /// <summary>Lays the slots out by its own layout; without it, the layout for their number is used.</summary>
    private UIElement? area = null;

    private CollectGoalSlot slotTemplate = null!;

    private Curve? movementCurve = null;

    /// <summary>The height of the arc of the plain flight; below 0 it sags.</summary>
    private float downwardsMovement = 0;

    private Vector2 slotSize = new(50, 50);

    private EntityTemplateDatabase? entityTemplateDatabase = null;

    private VisualAnimator? defaultCollectAnimator = null;

    public List<Layout> Layouts = [];

    [NotAuthored]
    private readonly List<Slot> slots = [];

    [NotAuthored]
    private readonly List<CollectedPieceOrder> collectedPieceOrders = [];

    [NotAuthored]
    private IEntityTemplateDatabase? database;

    [NotAuthored]
    private bool isDirty;

    public List<CollectedPieceOrder> CollectedPieceOrders => collectedPieceOrders;

    public IReadOnlyList<Slot> Slots => slots;

    public IEntityTemplateDatabase Database
    {
        get =>
            database ??=
                entityTemplateDatabase
                ?? Resources.Require<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath);
        set => database = value;
    }

    public int GetMaxAmountLeftForCollectGoal(CollectGoal goal)
    {
        var most = int.MinValue;
        foreach (var order in collectedPieceOrders)
            if (order.CollectGoal == goal)
                most = Math.Max(most, order.AmountLeft);
        return most == int.MinValue ? goal.AmountLeft : most;
    }

    /// <summary>Where the goals sit, in slot order; the level's lesson points at them.</summary>
    public IEnumerable<Transform> GetCollectGoalCenters()
    {
        foreach (var slot in slots)
            yield return slot.CollectSlot.Transform;
    }

    protected override void SetLogicComponentTypes(ComponentList components) =>
        components.Add<Identifiable>().Add<CollectGoal>();

    protected override void SetVisualComponentTypes(ComponentList components) =>
        components.Add<Renderable>().Add<Transform2d>().Add<CollectGoal>();

    protected override void LogicEntityAdded(Entity logicEntity)
    {
        if (IsLevelGoal(logicEntity) is not { IsInfiniteGoal: false } goal)
            return;
        AddSlot(new Slot(), goal);
    }

    /// <summary>
    /// The goal of a goal entity; none for the pictures that the bar makes, which carry a goal of no kind and share a
    /// world with the goals in a dialog's grid.
    /// </summary>
    protected static CollectGoal? IsLevelGoal(Entity entity) =>
        entity.Require<CollectGoal>() is { GoalType.IsValid: true } goal ? goal : null;

    protected void AddSlot(Slot slot, CollectGoal goal)
    {
        var slotComponent = Template.Copy(slotTemplate, Transform);
        slotComponent.SceneObject.SetLayerRecursively(SceneObject.Layer);
        slotComponent.SceneObject.Get<UIElement>()?.SetSizeAndDoLayout(slotSize);
        slotComponent.SetGoal(goal);
        slot.Bind(this, goal, slotComponent);
        slot.UpdateGoalAmount(goal.AmountLeft, force: true);
        slots.Add(slot);
        isDirty = true;
    }

    protected override void VisualStep(float dt)
    {
        foreach (var slot in slots)
            slot.CollectSlot.Step();
        if (isDirty)
            Lay();
    }

    protected override void VisualWorldCleared() => DropSlots();

    protected override void VisualDestroy() => DropSlots();

    /// <summary>Ranks every flight in the air, all goals together, then groups them by goal in the goals' order.</summary>
    protected void RankOrders()
    {
        PieceOrder.RankAndStagger(collectedPieceOrders);
        PieceOrder.StableSort(
            collectedPieceOrders,
            static (a, b) =>
                a.CollectGoal == b.CollectGoal
                    ? a.Order.CompareTo(b.Order)
                    : a.CollectGoal.Order.CompareTo(b.CollectGoal.Order)
        );
    }

    private void Lay()
    {
        isDirty = false;
        if (area is not null)
        {
            foreach (var slot in slots)
                slot.Parent(area.Transform);
            area.DoLayout();
            foreach (var slot in slots)
            {
                slot.UpdateGoalImage();
                slot.Align();
            }
            return;
        }
        // Until a layout fits their number, the slots stay where they are.
        if (Layouts.Find(layout => layout.slots.Count == slots.Count) is not { } chosen)
            return;
        foreach (var layout in Layouts)
            layout.pivot?.SetActive(layout == chosen);
        for (var i = 0; i < slots.Count; i++)
        {
            var place = chosen.slots[i];
            slots[i].Parent(place.Transform);
            slots[i].CollectSlot.SceneObject.Get<UIElement>()?.SetSizeAndDoLayout(place.Size);
            slots[i].UpdateGoalImage();
            slots[i].Align();
            slots[i].CollectSlot.Transform.LocalPosition = Vector3.Zero;
        }
    }

    private void DropSlots()
    {
        foreach (var slot in slots)
            slot.Unbind();
        slots.Clear();
        collectedPieceOrders.Clear();
    }

    /// <summary>Makes a goal picture, or a flying copy, of the goal's kind; none when the kind has no look.</summary>
    private Entity? CreateGoalPicture(CollectGoal goal, Slot slot, Transform? parent, Colorable.ColorType? color)
    {
        if (Database.FindTemplate(goal.GoalType.Id) is not { } template)
            return null;
        var picture = VisualWorld.CreateEntity();
        template.AddToEntity(picture);
        picture.DeserializeComponentsFromJson(goal.GoalType.Data, nonTemplateComponentsAllowed: false);
        picture.AddComponent<Transform2d>().Position = Vector2.Zero;
        var renderable = picture.AddComponent<Renderable>();
        renderable.TemplateId = goal.GoalType.Id ?? "";
        renderable.Visible = true;
        renderable.InFront = true;
        renderable.SortingOrder = -2;
        renderable.OnlyUseSortingOrder = true;
        picture.AddComponent<VisualDepth>().AdditionalDepth = -12;
        picture.AddComponent<CollectGoal>();
        var health = picture.GetComponent<Health>() ?? picture.AddComponent<Health>();
        health.Hitpoints = template.SceneObject.Get<VisualCollectGoalHealth>()?.CollectGoalHealth ?? 1;
        Colour(picture, color);
        picture.GetComponent<BoardPosition>()?.Position = OffBoard;

        renderable.SceneObjectChanged += Adopt;
        return picture;

        void Adopt(Renderable shown)
        {
            if (shown.SceneObject is not { } look)
                return;
            shown.SceneObjectChanged -= Adopt;
            look.Transform.SetParent(parent ?? slot.CollectSlot.Transform, keepWorld: true);
            look.SetLayerRecursively(slot.Layer);
            var placement = picture.Require<Transform2d>();
            placement.Scale = new Vector2(look.Transform.LocalScale.X, look.Transform.LocalScale.Y);
            look.Get<VisualCollectGoalImage>()?.Initialize();
            if (parent is null && picture == slot.VisualEntity)
                slot.Align();
        }
    }

    internal static void Colour(Entity picture, Colorable.ColorType? color)
    {
        var colorable = picture.GetComponent<Colorable>();
        if (colorable is not null && color is { } given)
            colorable.Color = given;
        else if (colorable is null && picture.GetComponent<HittableColorer>() is { } colorer)
        {
            colorable = picture.AddComponent<Colorable>();
            colorable.Color = color ?? Colorable.ColorType.Random;
            colorer.Color(colorable);
        }
    }

    /// <summary>One fixed arrangement of slots, for one number of goals.</summary>
    [Authored]
    public sealed class Layout
    {
        public SceneObject? pivot;

        public List<UIElement> slots = [];
    }

    /// <summary>A flight into a goal slot, with the count that the slot shows when it lands.</summary>
    public sealed class CollectedPieceOrder : PieceOrder
    {
        public int AmountLeft { get; set; }

        public CollectGoal CollectGoal { get; set; } = null!;
    }
}
