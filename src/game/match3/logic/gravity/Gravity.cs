using ECS;

namespace Match3.Logic;

/// <summary>Marks an element that falls, for as long as this component is enabled.</summary>
public sealed class Gravity : Component<Gravity>;

/// <summary>Marks a stationary element that falling pieces pass through.</summary>
public sealed class AllowGravityDropThrough : Component<AllowGravityDropThrough>;
