namespace Orvelind.Engine.Animation;

/// <summary>Switches between the clips of the <see cref="ClipPlayer"/> beside it on named triggers.</summary>
/// <remarks>A trigger that no transition mentions leads to the clip of its own name.</remarks>
[Authored]
public sealed class ClipStateMachine : Component
{
    /// <summary>The state that is entered whenever the machine is enabled, if any.</summary>
    public string Initial = "";

    public List<ClipTransition> Transitions = [];

    public ClipState? Current { get; private set; }

    public float CurrentLength => Current?.Length ?? 0;

    private ClipPlayer Player => field ??= SceneObject.Require<ClipPlayer>();

    /// <summary>Takes effect at once, so that <see cref="CurrentLength"/> is that of the new state.</summary>
    public void SetTrigger(string trigger)
    {
        if (FindTransition(trigger) is { } transition)
            Enter(transition.To, transition.Fade);
        else if (!Transitions.Exists(other => other.Trigger == trigger))
            Enter(trigger, 0);
    }

    protected override void OnEnable() => Enter(Initial, 0);

    protected override void OnDisable() => Current = null;

    protected override void OnUpdate()
    {
        if (Current is { } state && (!state.Enabled || state.Time >= state.Length) && FindTransition("") is { } next)
            Enter(next.To, next.Fade);
    }

    private ClipTransition? FindTransition(string trigger)
    {
        foreach (var transition in Transitions)
        {
            if (transition.Trigger == trigger && (transition.From == "" || transition.From == Current?.Name))
                return transition;
        }
        return null;
    }

    private void Enter(string name, float fade)
    {
        if (Player.FindState(name) is not { } state)
            return;
        Current = state;
        Player.Stop(name);
        Player.CrossFade(name, fade);
        Player.Sample();
    }
}

/// <summary>A way from one clip to another; without a trigger it is taken when the clip has played through.</summary>
[Authored]
public sealed class ClipTransition
{
    public string Trigger = "";

    /// <summary>Empty for any state.</summary>
    public string From = "";

    public string To = "";

    public float Fade;
}
