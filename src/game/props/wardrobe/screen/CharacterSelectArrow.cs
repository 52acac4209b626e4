using Orvelind.Engine.Animation;

namespace Moravel.Wardrobes;

/// <summary>An arrow that points the player at the characters; it springs in each time it is shown.</summary>
public sealed class CharacterSelectArrow : Component
{
    public const string SpawnAnimation = "Spawn";
    public const string IdleAnimation = "Idle";

    public event Action WasEnabled = delegate { };

    public SkeletonPlayer Skeleton => Require<SkeletonPlayer>();

    protected override void OnEnable() => WasEnabled();
}
