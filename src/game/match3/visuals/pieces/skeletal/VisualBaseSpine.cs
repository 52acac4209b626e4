using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>The base of the visuals that drive a piece's skeleton from one logic component.</summary>
[Authored]
public abstract class VisualBaseSpine<T> : VisualComponent<T>
    where T : class, ECS.IComponent
{
    protected SkeletonPlayer spine = null!;
}

/// <summary>The base of the visuals that drive a piece's skeleton from two logic components.</summary>
[Authored]
public abstract class VisualBaseSpine<T1, T2> : VisualComponent<T1, T2>
    where T1 : class, ECS.IComponent
    where T2 : class, ECS.IComponent
{
    protected SkeletonPlayer spine = null!;
}
