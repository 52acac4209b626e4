using ECS;

namespace Match3.Visuals;

/// <summary>Shows one logic component; on a piece that lacks it, it does nothing.</summary>
public abstract class VisualComponent<T> : VisualComponentBase
    where T : class, IComponent
{
    private bool isBound;

    public override void Create(Entity e)
    {
        if (e.GetComponent<T>() is not { } component)
            return;
        isBound = true;
        OnCreated(component);
    }

    public override void Destroy()
    {
        if (!isBound)
            return;
        isBound = false;
        OnDestroyed();
    }

    /// <summary>Whatever this does not set carries over from the previous piece.</summary>
    protected abstract void OnCreated(T component);

    protected abstract void OnDestroyed();
}

/// <summary>Shows two logic components; on a piece that lacks either, it does nothing.</summary>
public abstract class VisualComponent<T1, T2> : VisualComponentBase
    where T1 : class, IComponent
    where T2 : class, IComponent
{
    private bool isBound;

    public override void Create(Entity e)
    {
        if (e.GetComponent<T1>() is not { } first || e.GetComponent<T2>() is not { } second)
            return;
        isBound = true;
        OnCreated(first, second);
    }

    public override void Destroy()
    {
        if (!isBound)
            return;
        isBound = false;
        OnDestroyed();
    }

    protected abstract void OnCreated(T1 component, T2 component2);

    protected abstract void OnDestroyed();
}
