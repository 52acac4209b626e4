using ECS;

namespace Match3.Visuals;

/// <summary>A behaviour on a piece's look; looks are pooled, so it is bound to one piece after another.</summary>
public abstract class VisualComponentBase : Component
{
    protected EventRunner eventRunner = null!;
    protected Entity visualEntity = null!;

    /// <summary>The board is shown by a level design tool, where sequences run at once.</summary>
    public bool EditorMode { get; private set; }

    /// <summary>The board is being built, and no turn has been played yet.</summary>
    public bool IsFirstFrame => eventRunner.LogicStep < 1;

    public bool IsEventRunnerActive => eventRunner is { AnyRunning: true };

    public static IEnumerator RunMethod(Action method) => EventRunner.Once(method);

    public void Initialize(EventRunner eventRunner, Entity e, Entity visualEntity, bool editorMode)
    {
        this.eventRunner = eventRunner;
        this.visualEntity = visualEntity;
        EditorMode = editorMode;
        Create(e);
    }

    /// <summary>Binds to a logic entity, which has its kind's values but not yet those of the level or spawner.</summary>
    public abstract void Create(Entity e);

    /// <summary>Lets go of the piece; the component itself lives on.</summary>
    public abstract void Destroy();

    /// <summary>Plays a sequence at the moment of the logic event that is being handled.</summary>
    protected void Run(IEnumerator code) => eventRunner.Run(code);

    protected void Run(Action method) => eventRunner.Run(RunMethod(method));

    protected void RunAhead(IEnumerator code, float time) => eventRunner.Run(code, time);

    protected void RunAhead(Action method, float time) => eventRunner.Run(RunMethod(method), time);

    /// <summary>Puts off everything that anyone queues from now on in this turn.</summary>
    protected void AddDelay(float time) => eventRunner.IncrementLogicTime(time);
}
