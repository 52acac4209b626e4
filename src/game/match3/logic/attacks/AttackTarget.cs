namespace Match3.Logic;

/// <summary>A cell that a pattern aims at, and when, in seconds from the start of the attack.</summary>
public readonly record struct AttackTarget(
    Cell? TargetCell,
    float AttackTime = 0,
    ICustomAttackData? CustomData = null
);

/// <summary>Something that a provider tells the rules or the visuals about one target.</summary>
public interface ICustomAttackData;

public enum AttackDamageType
{
    Normal,
    Impact,
}

/// <summary>Tells a chosen cell from the ones that are only caught in the blast around it.</summary>
public sealed record AttackTypeData(AttackDamageType AttackDamageType) : ICustomAttackData;

/// <summary>The direction of the line that reached the target.</summary>
public sealed record LineAttackData(Point Direction) : ICustomAttackData;
