/*
 * Marks pieces as holding nuggets in the first Update, and again in the first one after
 * WorldCleared. The number to deal comes from a helper system that reads the CollectGoal entities.
 * Goals and pieces must both be in place by then, since a piece added later gets no nugget from
 * this system.
 */
using ECS;
using Match3.Logic;

namespace GoldNuggetSystem;

/// <summary>Deals the nuggets once per board: to the pieces that the designer chose, and the rest of the goal at random.</summary>
public sealed class GoldNuggetSystem(IRandom random) : ECS.System
{
    private readonly GoldNuggetGoalInformationSystem goalInformation = new();
    private bool firstUpdate = true;

    public override void Initialize(World world) => world.AddSystem(goalInformation);

    public override void Update(float dt)
    {
        if (!firstUpdate)
            return;
        firstUpdate = false;
        SetNuggetsFromGoalAmount();
    }

    public override void WorldCleared() => firstUpdate = true;

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<GoldNugget>().Add<CellElement>().Add<Hittable>().Add<CollectCondition>();

    /// <summary>
    /// Registers the piece's own HasNugget method and not its present value, so a check made after
    /// the deal sees the result.
    /// </summary>
    protected override void EntityAdded(Entity entity) =>
        entity.Require<CollectCondition>().RegisterPredicate(entity.Require<GoldNugget>().HasNugget);

    private void SetNuggetsFromGoalAmount()
    {
        var pieces = Entities.ConvertAll(entity => entity.Require<GoldNugget>());
        var chosen = pieces.FindAll(piece => piece.WantsNugget);
        var open = pieces.FindAll(piece => !piece.WantsNugget);
        chosen.ForEach(piece => piece.SetHasNugget(true));
        // With a goal of 5 and 2 chosen pieces, 3 more are drawn; with 6 chosen, none are, and all
        // 6 keep theirs. A drawn piece leaves the list so that it cannot be picked twice.
        for (var left = goalInformation.GetGoldNuggetGoalAmount() - chosen.Count; left > 0 && open.Count > 0; left--)
        {
            var index = random.Range(0, open.Count);
            open[index].SetHasNugget(true);
            open.RemoveAt(index);
        }
    }
}

/// <summary>Reads how many nuggets the level asks for.</summary>
public sealed class GoldNuggetGoalInformationSystem : ECS.System
{
    /// <summary>
    /// Without a matching goal this is 0, and only chosen pieces get nuggets.
    /// </summary>
    public int GetGoldNuggetGoalAmount() =>
        Entities
            .Select(entity => entity.Require<CollectGoal>())
            .FirstOrDefault(goal => goal.GoalType.Id == "GoldNugget")
            ?.Goal
        ?? 0;

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<CollectGoal>().Add<Identifiable>();
}
