using ECS;

namespace Match3.Logic;

/// <summary>Makes a piece fire by itself, once, when the board is at rest; its attack must remove it to end the turn.</summary>
public sealed class AutoAttacker : Component<AutoAttacker>
{
    public bool HasFired { get; set; }

    /// <summary>Such a piece is shown without target indicators.</summary>
    public bool FromAttackPieceCreator { get; set; }

    /// <summary>The number of updates without anything falling that are still to pass.</summary>
    public int WaitForGravity { get; set; }

    public bool AttackableFromNormalHit { get; set; }
}
