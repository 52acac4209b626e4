using ECS;

namespace Match3.Logic;

/// <summary>Turns the target groups of one class into cells.</summary>
public interface ITargetsProvider
{
    Type GroupType { get; }

    IEnumerable<AttackTarget> GetTargets(
        Entity attackerEntity,
        AttackTargetGroup data,
        CellLookupSystem cellLookupSystem
    );
}

/// <summary>The provider for groups of class <typeparamref name="T"/>.</summary>
public abstract class TargetsProvider<T> : ITargetsProvider
    where T : AttackTargetGroup
{
    public Type GroupType => typeof(T);

    public abstract IEnumerable<AttackTarget> GetTargets(
        Entity attackerEntity,
        T data,
        CellLookupSystem cellLookupSystem
    );

    IEnumerable<AttackTarget> ITargetsProvider.GetTargets(
        Entity attackerEntity,
        AttackTargetGroup data,
        CellLookupSystem cellLookupSystem
    ) => GetTargets(attackerEntity, (T)data, cellLookupSystem);
}
