namespace Orvelind.Engine.Animation;

/// <summary>The box around a clip's poses, by the clip's name.</summary>
public sealed record ClipBounds(string Clip, Bounds Bounds);

/// <summary>Plays and blends keyframe clips on its object and the objects below it.</summary>
/// <remarks>Asking for a clip that it lacks does nothing.</remarks>
public sealed class ClipPlayer : Component
{
    public const float DefaultFade = 0.3f;

    private readonly Dictionary<ClipTarget, ClipBinding?> bindings = [];
    private readonly List<ClipEvent> passedEvents = [];

    [Authored]
    private List<Clip> clips = [];

    /// <summary>The box around what each clip moves, over its whole course, in the player's space; baked when the content is built.</summary>
    [Authored]
    private List<ClipBounds> bakedBounds = [];

    /// <summary>The clip that starts whenever the player is enabled, if any.</summary>
    [Authored]
    public string AutoPlay { get; set; } = "";

    public IReadOnlyList<Clip> AuthoredClips => clips;

    public IReadOnlyList<ClipState> States => StateList;

    // Made on first use, so that an inert template can be asked about its clips too.
    private List<ClipState> StateList => field ??= [.. clips.Select(clip => new ClipState(clip.Name, clip))];

    public ClipState? FindState(string? name)
    {
        foreach (var state in StateList)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    public Clip? FindClip(string? name) => FindState(name)?.Clip;

    public IReadOnlyList<ClipBounds> BakedBounds => bakedBounds;

    /// <summary>The baked box of the clip under that name; a clip added at run time is found by the clip it plays.</summary>
    public bool TryGetLocalBounds(string? name, out Bounds bounds)
    {
        var clip = FindClip(name);
        foreach (var baked in bakedBounds)
            if (baked.Clip == name || (clip is not null && baked.Clip == clip.Name))
            {
                bounds = baked.Bounds;
                return true;
            }
        bounds = default;
        return false;
    }

    /// <summary>For the content build, which measures every clip on its template.</summary>
    public void SetBakedBounds(IEnumerable<ClipBounds> measured) => bakedBounds = [.. measured];

    /// <summary>Adds a clip, in place of any of that name.</summary>
    public void AddClip(Clip clip, string? name = null)
    {
        name ??= clip.Name;
        RemoveClip(name);
        StateList.Add(new ClipState(name, clip));
    }

    public void RemoveClip(string name) => StateList.RemoveAll(state => state.Name == name);

    public bool IsPlaying(string? name) => FindState(name) is { Enabled: true };

    /// <summary>Plays a clip at once and stops all others; one that is already playing carries on.</summary>
    public void Play(string? name) => CrossFade(name, 0);

    /// <summary>Fades a clip in and all others out.</summary>
    public void CrossFade(string? name, float seconds = DefaultFade)
    {
        if (FindState(name) is not { } chosen)
            return;
        foreach (var state in StateList)
        {
            if (state == chosen)
                state.FadeTo(1, seconds);
            else if (seconds <= 0)
                state.Stop();
            else if (state.Enabled)
                state.FadeTo(0, seconds, thenStop: true);
        }
    }

    /// <summary>Fades one clip towards a weight and leaves the others alone; at weight 0 it stops and rewinds.</summary>
    public void Blend(string? name, float weight, float seconds = DefaultFade) =>
        FindState(name)?.FadeTo(weight, seconds, thenStop: weight <= 0);

    public void Stop(string? name) => FindState(name)?.Stop();

    /// <summary>Stops and rewinds every clip; the objects stay as they stand.</summary>
    public void Stop()
    {
        foreach (var state in StateList)
            state.Stop();
    }

    /// <summary>Poses the objects for the playing clips, now.</summary>
    public void Sample()
    {
        var anyPlays = false;
        foreach (var state in StateList)
        {
            if (state is not { Enabled: true, Weight: > 0 })
                continue;
            anyPlays = true;
            Gather(state, state.Time, state.Weight);
        }
        if (anyPlays)
            Commit();
    }

    /// <summary>Poses the objects for one moment of one clip, playing or not.</summary>
    public void Sample(string? name, float time)
    {
        if (FindState(name) is not { } state)
            return;
        Gather(state, time, 1);
        Commit();
    }

    protected override void OnEnable() => Play(AutoPlay);

    protected override void OnDisable() => Stop();

    protected override void OnAnimate()
    {
        passedEvents.Clear();
        foreach (var state in StateList)
        {
            if (state.Enabled)
                state.Advance(Time.Delta, passedEvents);
        }
        Sample();
        foreach (var state in StateList)
        {
            if (state is { Enabled: true, IsSpent: true })
                state.Stop();
        }
        foreach (var passed in passedEvents)
            SceneObject.Send(passed.Method, passed.Argument);
    }

    private void Gather(ClipState state, float time, float weight)
    {
        var tracks = state.Clip.Tracks;
        state.Bindings ??= BindAll(tracks);
        time = state.Wrap.Fold(time, state.Length);
        for (var i = 0; i < tracks.Count; i++)
            state.Bindings[i]?.Add(tracks[i], time, weight);
    }

    private void Commit()
    {
        foreach (var binding in bindings.Values)
            binding?.Commit();
    }

    private ClipBinding?[] BindAll(IReadOnlyList<ClipTrack> tracks) => [.. tracks.Select(track => Bind(track.Target))];

    private ClipBinding? Bind(ClipTarget target)
    {
        if (!bindings.TryGetValue(target, out var binding))
            bindings[target] = binding = ClipBinding.Create(Transform, target);
        return binding;
    }
}
