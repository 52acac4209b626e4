using ECS;

namespace Match3.Logic;

/// <summary>Offers every element that can fall one step per update, in the order in which they joined.</summary>
public abstract class GravitySystemBase : ECS.System, IGravitySystem
{
    private bool disableNextStep;

    public bool AnyFalling { get; protected set; }

    /// <summary>For subclasses to raise before a pass.</summary>
    public Action<bool> GravityStarted { get; set; } = _ => { };

    /// <summary>For subclasses to raise after a pass.</summary>
    public Action<bool> GravityFinished { get; set; } = _ => { };

    public virtual Point GetGravityDirection() => Point.Down;

    public void DisableNextStep() => disableNextStep = true;

    /// <summary>Moves one element by at most one step; true when it moved.</summary>
    public abstract bool ApplyGravity(Entity entity);

    public override void Update(float dt)
    {
        if (disableNextStep)
        {
            disableNextStep = false;
            return;
        }
        AnyFalling = false;
        for (var i = 0; i < Entities.Count; i++)
            if (ApplyGravity(Entities[i]))
                AnyFalling = true;
    }

    public override void WorldCleared() => AnyFalling = disableNextStep = false;

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Gravity>().Add<CellElement>().Add<CellLayer>();
}
