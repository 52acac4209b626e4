/*
 * Collects attackers as they fire and resolves them together in Update. OnAttacked enrols them in
 * nextWave; Fire asks the provider for each target group for targets, and FireGroup and the Offer
 * methods turn these into timed entries in attackQueue. A piece that is hit and can attack joins
 * the next wave, until a wave sets off nobody. Only then does LandHits apply the queue in time
 * order, so the waves are worked out before any of these hits takes effect.
 */
using ECS;

namespace Match3.Logic;

/// <summary>
/// Resolves all attacks of an update at once: first works out every hit, wave after wave as pieces set each other off,
/// then lands the hits in order of their logic time.
/// </summary>
public sealed class AttackSystem(CellLookupSystem cellLookupSystem, IAttackPermissions? attackPermissions)
    : ECS.System,
        IAttackSystem
{
    /// <summary>
    /// Hits closer together than this count as simultaneous and report no passage of time.
    /// </summary>
    private const float SmallestTimeStep = 1e-5f;

    private readonly Dictionary<Type, ITargetsProvider> targetProviders = [];
    private readonly List<CellAttack> attackQueue = [];
    /// <summary>
    /// Hit points that each entity will have left once the queued hits land; entities without
    /// Health are absent.
    /// </summary>
    private readonly Dictionary<Entity, int> entitiesToBeDamaged = [];
    private readonly HashSet<Attacker> attackedThisFrame = [];
    /// <summary>
    /// Layer-bound elements that already have a hit queued in this resolution.
    /// </summary>
    private readonly HashSet<CellElement> elementsHit = [];
    private List<(Attacker, AttackingInfo)> nextWave = [];
    private List<(Attacker, AttackingInfo)> currentWave = [];
    /// <summary>
    /// Set only while Fire runs; it names who set off a follow-up and keeps an attacker from
    /// enrolling itself.
    /// </summary>
    private Attacker? currentAttacker;
    private bool hitInfosBeingIterated;

    /// <summary>Raised after each wave, before any hit has landed.</summary>
    public event Action? IterationCompletedWithAttacks;

    public event Action<float>? EntityHitTimeChanged;

    /// <summary>
    /// One provider per group type: a second one for the same type makes Add throw. Fire looks it
    /// up by the exact runtime type, so a derived group needs its own.
    /// </summary>
    public void RegisterTargetsProvider(ITargetsProvider provider) => targetProviders.Add(provider.GroupType, provider);

    // The ray providers get their timings when they are made.
    public void SetRayHitTimings(IEnumerable<float> timings) { }

    /// <summary>
    /// With 2 hit points, one queued hit leaves 1 and gives false, and a second leaves 0 and gives
    /// true. The answer holds until the next Update clears the forecast.
    /// </summary>
    public bool WillEntityBeKilled(Entity entity) => entitiesToBeDamaged.TryGetValue(entity, out var left) && left < 1;

    public override void Update(float dt)
    {
        entitiesToBeDamaged.Clear();
        if (nextWave.Count == 0)
            return;
        attackQueue.Clear();
        attackedThisFrame.Clear();

        while (nextWave.Count > 0)
        {
            (currentWave, nextWave) = (nextWave, currentWave);
            // After the swap this is the spent list. Follow-ups are added here while the other
            // list is iterated, which must not change during its foreach.
            nextWave.Clear();
            foreach (var (attacker, info) in currentWave)
                Fire(attacker, info);
            // An attacker that a listener sets off here lands in nextWave and keeps the loop
            // going.
            IterationCompletedWithAttacks?.Invoke();
        }
        LandHits();
        elementsHit.Clear();
    }

    public override void WorldCleared()
    {
        nextWave.Clear();
        attackedThisFrame.Clear();
        elementsHit.Clear();
        currentAttacker = null;
        hitInfosBeingIterated = false;
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<CellElement>().Add<Attacker>().Add<BoardPosition>();

    protected override void EntityAdded(Entity entity) => entity.Require<Attacker>().Attacked += OnAttacked;

    protected override void EntityRemoved(Entity entity) => entity.Require<Attacker>().Attacked -= OnAttacked;

    private void OnAttacked(Attacker attacker, float time) => AddAttacker(attacker, fromHit: false, time);

    private bool AddAttacker(Attacker attacker, bool fromHit, float time)
    {
        // While hits land, nobody can be enrolled, so Attacked events raised by the landing do not
        // start a new resolution.
        if (hitInfosBeingIterated || attacker == currentAttacker || !attackedThisFrame.Add(attacker))
            return false;
        nextWave.Add((attacker, new AttackingInfo(time, fromHit, currentAttacker)));
        return true;
    }

    private void Fire(Attacker attacker, AttackingInfo info)
    {
        // An attacker that has no cell by the time its wave comes does not fire.
        if (attacker.Entity.GetComponent<CellElement>()?.Cell is null)
            return;
        currentAttacker = attacker;
        foreach (var group in attacker.Groups)
            if (
                group is not null
                && ShouldFire(attacker, group, info)
                && targetProviders.TryGetValue(group.GetType(), out var provider)
            )
                FireGroup(attacker, group, provider, attacker.Delay + info.Time);
        currentAttacker = null;
    }

    /// <summary>
    /// Disabled power attacks are refused outright. Otherwise a group fires unless a hit set it off
    /// and it lacks AttackOnHit, and the permissions may then overturn that answer either way.
    /// </summary>
    private bool ShouldFire(Attacker attacker, AttackTargetGroup group, AttackingInfo info)
    {
        if (attacker.PowerAttackDisabled && group.HitType == Hittable.HitType.Power)
            return false;
        var shouldAttack = !info.FromHit || group.AttackOnHit;
        attackPermissions?.AllowAttackOnHit(group, info, ref shouldAttack);
        return shouldAttack;
    }

    private void FireGroup(Attacker attacker, AttackTargetGroup group, ITargetsProvider provider, float start)
    {
        var lingers = group.DelayAfterAttack > 0 && !attacker.Entity.HasComponent<AutoAttacker>();
        var count = 0;
        foreach (var target in provider.GetTargets(attacker.Entity, group, cellLookupSystem))
        {
            // Regrouping these sums would change their rounding, and with it the order of hits.
            var arrival = start + target.AttackTime + group.Delay;
            // The first target has no stagger. For an attacker hit at 0.5 with delay 0.1, travel
            // time 0.2, no group delay and 0.05 per target, the third target is hit at 0.5 + 0.1 +
            // 0.2 + 0.1 = 0.9.
            var stagger = group.DelayPerTarget * count++;
            // This entry has neither attacker nor cell, so it hits nothing; it only stretches the
            // timeline past the hit. It is queued even if the cell then refuses the attack.
            if (lingers)
                attackQueue.Add(
                    new CellAttack(
                        null,
                        null,
                        group.HitType,
                        group,
                        arrival + group.DelayAfterAttack + stagger,
                        target.CustomData,
                        false
                    )
                );
            OfferToCell(
                new CellAttack(
                    attacker,
                    target.TargetCell,
                    group.HitType,
                    group,
                    arrival + stagger,
                    target.CustomData,
                    group.DamageMaxHitPoints
                )
            );
        }
    }

    private void OfferToCell(CellAttack attack)
    {
        if (
            attack.TargetCell is not { } cell
            || !cell.IsInActiveRegion()
            || attackPermissions?.AllowCellAttack(attack) == false
        )
            return;
        foreach (var element in cell.Elements)
            OfferToElement(attack, element);
    }

    private void OfferToElement(CellAttack attack, CellElement element)
    {
        var entity = element.Entity;
        if (!entity.IsComponentEnabled<Hittable>())
            return;
        var hittable = entity.Require<Hittable>();
        // A second hit in the same resolution is dropped unless the piece accepts several of this
        // type.
        if (elementsHit.Contains(element) && !hittable.HasMutipleHits(attack.HitType))
            return;
        if (
            !hittable.CanBeHitByHitType(attack.HitType)
            || attackPermissions?.AllowHitCellElement(attack, element) == false
        )
            return;

        attackQueue.Add(attack with { Hittable = hittable });
        // The forecast starts from the current hit points, which queued hits have not yet lowered,
        // and goes down with each further hit. A maximum-damage hit takes them all at once.
        if (entity.GetComponent<Health>() is { } health)
            entitiesToBeDamaged[entity] =
                entitiesToBeDamaged.GetValueOrDefault(entity, health.Hitpoints)
                - (attack.DamageMaxHitPoints ? health.Hitpoints : 1);

        // The extra entry has no Hittable, which is how LandHits tells a follow-up's firing from a
        // hit.
        if (
            entity.GetComponent<Attacker>() is { } followUp
            && !entity.HasComponent<DisallowAsFollowUpAttack>()
            && AddAttacker(followUp, fromHit: true, attack.AttackTime)
        )
            attackQueue.Add(attack with { Attacker = followUp });

        // Only what takes up a layer is limited to one hit per resolution.
        if (entity.HasComponent<CellLayer>())
            elementsHit.Add(element);
    }

    private void LandHits()
    {
        hitInfosBeingIterated = true;
        var previousTime = 0f;
        // OrderBy is stable, so entries with equal times keep their queue order: a hit lands
        // before the notice of the follow-up it set off.
        foreach (var entry in attackQueue.OrderBy(entry => entry.AttackTime))
        {
            // Listeners get the time since the previous entry, not the total: entries at 0.2, 0.2
            // and 0.5 report about 0.2, nothing, and 0.3.
            var step = entry.AttackTime - previousTime;
            if (step > SmallestTimeStep)
                EntityHitTimeChanged?.Invoke(step);
            previousTime = entry.AttackTime;

            if (entry is { Attacker: { } attacker, Hittable: { } hittable, TargetCell: { } cell })
            {
                hittable.InvokeHit(
                    attacker.Entity,
                    entry.HitType,
                    entry.AttackTime,
                    cell,
                    Point.Zero,
                    entry.DamageMaxHitPoints
                );
                attacker.InvokeTargetAttacked(hittable, entry);
            }
            else
            {
                // A follow-up's hits are queued already; this only tells its listeners that it fires now.
                entry.Attacker?.Attack(0);
            }
        }
        hitInfosBeingIterated = false;
    }

    /// <summary>When an enrolled attacker fires, and whose hit set it off, if anyone's.</summary>
    public readonly record struct AttackingInfo(float Time, bool FromHit, Attacker? Attacker);
}
