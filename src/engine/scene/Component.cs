using System.Collections;

namespace Orvelind.Engine;

/// <summary>A behaviour attached to a scene object. Only the callbacks that a class overrides cost anything per frame.</summary>
public abstract class Component : EngineObject
{
    private ComponentClass componentClass = null!;
    private bool enabled = true;
    private bool created;
    private bool toldOfDestruction;
    private bool hasCoroutines;

    // Where the component stands in each phase's list, so that leaving one takes no search.
    internal PhaseSlots Slots;

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the scene object.</summary>
    public sealed override string Name
    {
        get => SceneObject?.Name ?? GetType().Name;
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>True from the enable callback to the disable callback.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; private set; }
    internal ComponentClass Class => componentClass;

    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    public T Require<T>()
        where T : class => SceneObject.Require<T>();

    public List<T> GetAll<T>()
        where T : class => SceneObject.GetAll<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetAllInChildren<T>(includeInactive);

    public T? GetInParent<T>()
        where T : class => SceneObject.GetInParent<T>();

    /// <summary>Runs a routine to its first yield, then a step a frame until it ends or the object is deactivated.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        hasCoroutines = true;
        return Coroutine.Start(this, routine);
    }

    public void StopAllCoroutines()
    {
        if (hasCoroutines)
            Coroutine.StopAllOf(this);
        hasCoroutines = false;
    }

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>Between the updates and the late updates: where animations write their poses.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component whose creation callback has run.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }

    internal void Bind(SceneObject owner, ComponentClass ownClass) => (SceneObject, componentClass) = (owner, ownClass);

    internal void EnsureCreated()
    {
        if (created || IsDying || !SceneObject.ActiveInHierarchy)
            return;
        created = true;
        Invoke(Callback.Create);
    }

    internal void RefreshRunning()
    {
        if (!created)
            return;
        var present = SceneObject.ActiveInHierarchy && !IsDying;
        if (!present)
            StopAllCoroutines();
        if (IsActiveAndEnabled == (present && enabled))
            return;
        IsActiveAndEnabled = !IsActiveAndEnabled;
        if (IsActiveAndEnabled)
            SceneLoop.Enlist(this);
        else
            SceneLoop.Delist(this);
        Invoke(IsActiveAndEnabled ? Callback.Enable : Callback.Disable);
    }

    internal void NotifyDestroyed()
    {
        IsDying = true;
        RefreshRunning();
        if (!created || toldOfDestruction)
            return;
        toldOfDestruction = true;
        Invoke(Callback.Destroy);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Runs one callback. What it throws is logged, so that one faulty component does not stop the frame.</summary>
    internal void Invoke(Callback callback)
    {
        if (!created)
            return;
        try
        {
            switch (callback)
            {
                case Callback.FixedUpdate:
                    OnFixedUpdate();
                    break;
                case Callback.Update:
                    OnUpdate();
                    break;
                case Callback.Animate:
                    OnAnimate();
                    break;
                case Callback.LateUpdate:
                    OnLateUpdate();
                    break;
                case Callback.Create:
                    OnCreate();
                    break;
                case Callback.Enable:
                    OnEnable();
                    break;
                case Callback.Start:
                    HasStarted = true;
                    OnStart();
                    break;
                case Callback.Disable:
                    OnDisable();
                    break;
                case Callback.Destroy:
                    OnDestroy();
                    break;
                case Callback.Pause or Callback.Resume:
                    OnApplicationPause(callback == Callback.Pause);
                    break;
                case Callback.Focus or Callback.Blur:
                    OnApplicationFocus(callback == Callback.Focus);
                    break;
                case Callback.Quit:
                    OnApplicationQuit();
                    break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private protected sealed override void TearDown()
    {
        NotifyDestroyed();
        SceneObject.Detach(this);
    }
}
