/*
 * Marks spawners that can drop a kind barred at some other spawner, with a sign and a row of small
 * pieces. New spawners queue in entitiesToCreate until SetLevel has supplied a level; the next
 * VisualStep then checks each one and empties the queue. Every miniature is a pair of entities, a
 * logic model that holds the piece's data and a visual that shows it, linked both ways by
 * EntityReference. Clearing the visual world also forgets the level, so SetLevel is needed again
 * before more signs appear.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Hangs a sign with miniatures over each spawner that can drop a kind which other spawners cannot.</summary>
public sealed class VisualBlockedSpawnSystem : VisualSystem
{
    /// <summary>The template of the sign over such a spawner.</summary>
    private static readonly string entityName = "ExplicitSpawnIndicator";
    private const int SignOrder = 10;
    private const float SignLift = 60;
    private const float MiniatureLift = 82.5f;
    private const float MiniatureScale = 0.42f;

    private readonly List<Entity> entitiesToCreate = [];
    private TopCellSpawnerSystem? spawnerSystem;
    private IEntityTemplateDatabase database = null!;
    private BlastLevel? level;

    public void Initialize(TopCellSpawnerSystem? spawnerSystem, IEntityTemplateDatabase database)
    {
        this.spawnerSystem = spawnerSystem;
        this.database = database;
    }

    public void SetLevel(BlastLevel? level) => this.level = level;

    public bool HasSetLevel() => level is not null;

    protected override void SetLogicComponentTypes(ComponentList components) =>
        components.Add<Spawner>().Add<BoardPosition>();

    protected override void LogicEntityAdded(Entity logicEntity) => entitiesToCreate.Add(logicEntity);

    protected override void VisualWorldCleared()
    {
        entitiesToCreate.Clear();
        level = null;
    }

    protected override void VisualStep(float dt)
    {
        if (level is null)
            return;
        foreach (var spawner in entitiesToCreate)
            CheckAndAddSpawnIndicator(spawner, level);
        // Spawners that got no sign leave the queue too, so Initialize must have supplied the
        // spawner system before a level is set.
        entitiesToCreate.Clear();
    }

    private void CheckAndAddSpawnIndicator(Entity spawner, BlastLevel shownLevel)
    {
        if (
            spawnerSystem is null
            || spawner.GetComponent<BoardPosition>() is not { } cell
            || CellNeighborSystem.CellAllowsForGravityDropThrough(cell)
        )
            return;
        // Zip pairs each kind with the cells barred to it by index, so both lists must keep the
        // same order. A kind barred nowhere is dropped, as it tells no spawner apart. With
        // spawners A, B and C and a kind barred only at A, B and C show it and A does not.
        var shown = spawnerSystem
            .DefaultSpawn.SpawnTypes.Zip(spawnerSystem.DisabledSpawnLocations, (spawn, barred) => (spawn, barred))
            .Where(one => one.barred.Count > 0 && !one.barred.Contains(cell.Position))
            .Select(one => one.spawn)
            .Where(spawn => shownLevel.IsSpawnTypeVisuallyExplicit(spawn.Type))
            .ToList();
        var centre = CameraSystem.LogicToVisual(cell.Position);
        foreach (var (index, spawn) in shown.Index())
        {
            // Spreads the miniatures evenly over one cell's width: a single one sits at the
            // centre, and two sit a sixth of a cell to the left and right of it (1/3 - 1/2 and 2/3
            // - 1/2).
            var across = CameraSystem.SCALE * (index + 1) / (shown.Count + 1) - CameraSystem.SCALE_HALF;
            // Orders run from 11 upwards, so the miniatures sort after the sign at 10 and after
            // one another.
            CreateMiniature(spawn, SignOrder + 1 + index, centre + new Vector2(across, MiniatureLift));
        }
        if (shown.Count > 0)
            CreateSpawnIndicator(cell.Position);
    }

    private void CreateSpawnIndicator(Point cell) =>
        CreateVisual(entityName, SignOrder, CameraSystem.LogicToVisual(cell) + new Vector2(0, SignLift));

    private void CreateMiniature(Spawner.SpawnType spawn, int order, Vector2 position)
    {
        var id = spawn.Type.Id ?? "";
        var model = LogicWorld.CreateEntity();
        if (spawn.HasColor)
        {
            model.AddComponent<Colorable>().Color = spawn.Color;
            model.AddComponent<Matchable>();
        }
        model.AddComponent<Identifiable>().Id = id;
        model.DeserializeComponentsFromJson(spawn.Type.Data, nonTemplateComponentsAllowed: false);
        PreloadLogicComponents(model, database.FindTemplate(id));
        // Comes after the template's health is loaded, which would otherwise overwrite it: with 1
        // in the template and 3 in the spawn, the miniature shows 3. A model without Health gets
        // none here.
        if (spawn.DeserializedEntity?.GetComponent<Health>() is { } health)
            model.GetComponent<Health>()?.Hitpoints = health.Hitpoints;

        var miniature = CreateVisual(id, order, position);
        miniature.Require<Transform2d>().Scale = new Vector2(MiniatureScale);
        miniature.AddComponent<EntityReference>().Reference = model;
        model.AddComponent<EntityReference>().Reference = miniature;
        // Done last, when the template, the scale and both references are in place, so that the
        // look can reach its model from the moment it is created.
        VisualWorld.GetSystem<RenderSystem>()?.CreateInstance(miniature);
    }

    /// <summary>Adds the components without which a look would not know how to show the piece.</summary>
    private static void PreloadLogicComponents(Entity model, EntityTemplate? template)
    {
        // At least one hitpoint, so a template that gives 0 still yields a piece with health left
        // to show.
        if (template?.GetLogicComponent<Health>() is { } health)
            model.AddComponent<Health>().Hitpoints = Math.Max(health.Hitpoints, 1);
        if (template?.HasComponent<HittableColorer>() == true)
            model.AddComponent<HittableColorer>();
    }

    private Entity CreateVisual(string templateId, int order, Vector2 position)
    {
        var visual = VisualWorld.CreateEntity();
        var renderable = visual.AddComponent<Renderable>();
        renderable.TemplateId = templateId;
        renderable.SortingOrder = order;
        renderable.Visible = renderable.InFront = renderable.OnlyUseSortingOrder = true;
        visual.AddComponent<Transform2d>().Position = position;
        return visual;
    }
}
