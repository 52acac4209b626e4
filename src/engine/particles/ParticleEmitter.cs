using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Animation;

/// <summary>Emits, moves and draws particles. Playing, stopping and clearing reach the emitters below it too.</summary>
[Authored]
public sealed partial class ParticleEmitter : Renderer
{
    private const float PrewarmStep = 1f / 30;

    [NotAuthored]
    private readonly ParticleSwarm swarm;

    [NotAuthored]
    private float time;

    [NotAuthored]
    private float owed;

    [NotAuthored]
    private bool isFresh;

    [NotAuthored]
    private Vector2? lastPosition;

    public ParticleEmitter() => swarm = new ParticleSwarm(this);

    /// <summary>While off, time runs on but only <see cref="Emit"/> makes particles.</summary>
    [Authored]
    public bool Emitting { get; set; } = true;

    /// <summary>From <see cref="Play"/> until it is stopped or its duration is over.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => swarm.Count;

    /// <summary>Whether this emitter, or one below it, is playing or still has particles.</summary>
    public bool IsBusy =>
        Largest(Transform, static emitter => emitter.IsPlaying || emitter.ParticleCount > 0 ? 1 : 0) > 0;

    /// <summary>The longest delay plus duration plus lifetime of this emitter and the active ones below it.</summary>
    public float TotalSeconds =>
        Largest(Transform, static emitter => emitter.Delay + emitter.Duration + emitter.Lifetime.Max);

    public override Mesh? Geometry => swarm.Draw();

    public override Matrix4x4 Placement =>
        WorldSpace ? Matrix4x4.CreateTranslation(0, 0, Transform.Position.Z) : base.Placement;

    protected internal override Texture? MainTexture => Sprites.Count > 0 ? Sprites[0].Texture : null;

    public override Material? GetMaterial(int submesh) => Material ?? (Additive ? QuadMesh.Additive : null);

    /// <summary>Starts those that are not playing already.</summary>
    public void Play() => Visit(Transform, static emitter => emitter.Begin());

    /// <summary>Ends the emission; particles live on.</summary>
    public void Stop() => Visit(Transform, static emitter => emitter.IsPlaying = false);

    public void Clear() => Visit(Transform, static emitter => emitter.swarm.Clear());

    /// <summary>Makes particles now, from this emitter alone, playing or not.</summary>
    public void Emit(int count)
    {
        // Each gets a slice of the fan to itself; left to chance, a small burst comes out lopsided.
        for (var i = 0; i < count; i++)
            swarm.Spawn((i + SharedRandom.Value) / count);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (AutoPlay)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPlaying = false;
        swarm.Clear();
    }

    protected override void OnLateUpdate()
    {
        // Not in Begin, because whoever starts an emitter often places it afterwards.
        if (isFresh && Prewarm && Loop && IsPlaying)
        {
            for (var warmed = 0f; warmed < Lifetime.Max; warmed += PrewarmStep)
                Simulate(PrewarmStep);
        }
        isFresh = false;
        Simulate(Time.Delta);
    }

    private static void Visit(Transform node, Action<ParticleEmitter> action)
    {
        foreach (var component in node.SceneObject.Components)
        {
            if (component is ParticleEmitter emitter)
                action(emitter);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i).SceneObject.ActiveSelf)
                Visit(node.GetChild(i), action);
        }
    }

    private static float Largest(Transform node, Func<ParticleEmitter, float> measure)
    {
        var largest = 0f;
        foreach (var component in node.SceneObject.Components)
        {
            if (component is ParticleEmitter emitter)
                largest = MathF.Max(largest, measure(emitter));
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i).SceneObject.ActiveSelf)
                largest = MathF.Max(largest, Largest(node.GetChild(i), measure));
        }
        return largest;
    }

    private void Begin()
    {
        if (IsPlaying || !IsActiveAndEnabled)
            return;
        (IsPlaying, isFresh) = (true, true);
        (time, owed, lastPosition) = (-Delay, 0, null);
    }

    private void Simulate(float seconds)
    {
        swarm.Move(seconds);
        if (!IsPlaying)
            return;

        var (from, position) = (time, Transform.Position.XY());
        var travelled = position - (lastPosition ?? position);
        time += seconds;
        lastPosition = position;
        if (time <= 0)
            return;

        if (Emitting)
        {
            EmitBursts(from, time);
            EmitFlow((Loop ? time : MathF.Min(time, Duration)) - MathF.Max(from, 0), travelled);
        }
        IsPlaying = Loop || time < Duration;
    }

    private void EmitBursts(float from, float to)
    {
        EmitIfDue(0, Burst);
        if (Bursts is null)
            return;
        foreach (var (at, count) in Bursts)
            EmitIfDue(at, count);

        void EmitIfDue(float due, int count)
        {
            if (Loop && Duration > 0)
                due += MathF.Max(0, MathF.Ceiling((from - due) / Duration)) * Duration;
            if (from <= due && due < to)
                Emit(count);
        }
    }

    private void EmitFlow(float seconds, Vector2 travelled)
    {
        owed += Rate * seconds;
        if (Spacing > 0 && MathF.Abs(Transform.WorldScale.X) is > 0 and var unit)
            owed += travelled.Length() / (Spacing * unit);

        var count = (int)MathF.Min(owed, MaxParticles);
        owed %= 1;
        // Strung out along this frame's way, or a fast emitter would leave clumps.
        for (var i = 0; i < count; i++)
            swarm.Spawn(SharedRandom.Value, -travelled * i / count);
    }
}
