using ECS;

namespace Match3.Logic;

/// <summary>Makes every member of a tapped group attack, if the group has the right size.</summary>
public sealed class ClickableMatchAttackSystem : ECS.System
{
    private readonly MatchableAttackSystem matchableAttackSystem = new();
    private Matchable? matched;

    /// <summary>A tap has started an attack, and so a turn; the argument is the tapped piece.</summary>
    public event Action<Matchable>? AttackActivated;

    public override void Initialize(World world) => world.AddSystem(matchableAttackSystem);

    public override void Update(float dt)
    {
        if (matched is null)
            return;
        foreach (var entity in matchableAttackSystem.Entities)
        {
            if (entity.Require<Matchable>().MatchGroup != matched.MatchGroup)
                continue;
            var attacker = entity.Require<Attacker>();
            // Power pieces tapped together make a combo, which fires in their place.
            if (entity.HasComponent<Power>() && matched.GroupSize > 1)
                attacker.PowerAttackDisabled = true;
            attacker.Attack(0);
        }
        AttackActivated?.Invoke(matched);
        matched = null;
    }

    public override void WorldCleared() => matched = null;

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Clickable>().Add<Matchable>().Add<Attacker>();

    protected override void EntityAdded(Entity entity) => entity.Require<Clickable>().Clicked += OnClicked;

    protected override void EntityRemoved(Entity entity) => entity.Require<Clickable>().Clicked -= OnClicked;

    private void OnClicked(Clickable clickable)
    {
        var tapped = clickable.Entity.Require<Matchable>();
        // Counted here because GroupSize may be capped.
        var count = Entities.Count(entity => entity.Require<Matchable>().MatchGroup == tapped.MatchGroup);
        var sizeFits =
            count >= tapped.MinToTriggerAttack
            && (tapped.MaxToTriggerAttack == 0 || count <= tapped.MaxToTriggerAttack);
        if (sizeFits || (clickable.Entity.HasComponent<Power>() && tapped.GroupSize >= 2))
            matched = tapped;
    }

    /// <summary>Lists all group members that can attack, including those that cannot be tapped themselves.</summary>
    private sealed class MatchableAttackSystem : ECS.System
    {
        protected override void SetComponentTypes(ComponentList components) =>
            components.Add<Matchable>().Add<Attacker>();
    }
}
