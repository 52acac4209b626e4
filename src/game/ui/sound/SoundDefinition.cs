using Orvelind.Engine.Audio;

namespace CorvaneModules.BriskUi;

/// <summary>A sound effect with its weighted alternatives, its cooldown and the ways in which its pitch varies.</summary>
[Authored]
public class SoundDefinition : ISoundDefinition
{
    private const float Semitone = 1.0594631f;

    private static Func<bool>? soundDisableFunction;

    public SoundData? sound;

    public List<SoundData> Additional = [];

    public float cooldownTime;

    /// <summary>How far a random factor on the pitch may lie from 1.</summary>
    public float pitchVariance;

    public float pitchForAllVariations = 1;

    /// <summary>Shares two sources with every such definition, so that a flurry of them never piles up.</summary>
    public bool sharedPool;

    /// <summary>What each step of a series adds to the pitch.</summary>
    public float sequentialPitch;

    [NotAuthored]
    private int sequentialStep;

    [NotAuthored]
    private float? lastPlayedTimestamp;

    [NotAuthored]
    private Lottery<SoundData>? cachedLottery;

    /// <summary>Whether a pitch is a speed, or counts semitones from 1.</summary>
    public enum PitchMode
    {
        Multiplier,
        Tonal,
    }

    static SoundDefinition() =>
        StaticState.Register(typeof(SoundDefinition), () => (Mode, soundDisableFunction) = (default, null));

    public static PitchMode Mode { get; set; }

    public static float FromTonalPitch(float tonalPitch) => MathF.Pow(Semitone, tonalPitch - 1);

    /// <summary>While the function returns true, sources are set up but not started.</summary>
    public static void SetSoundDisablerFunction(Func<bool>? func) => soundDisableFunction = func;

    /// <summary>True while the player has switched sound effects off.</summary>
    public static bool IsSoundDisabled => soundDisableFunction?.Invoke() == true;

    public SoundSource? Play(bool forceLoop = false) => Play(1, forceLoop);

    /// <summary>Null if there is no clip or it is cooling down. The source of a looping clip is the caller's to destroy.</summary>
    public SoundSource? Play(float pitch, bool forceLoop)
    {
        if (GetRandomSoundData() is not { Clip: { } clip } data || !PassCooldown())
            return null;
        var source = sharedPool ? SharedSoundSources.Take(clip) : new SceneObject(clip.Name).Add<SoundSource>();
        source.Clip = clip;
        source.Volume = data.Volume * (data == sound ? 1 : sound?.Volume ?? 1);
        source.Pitch = Vary(pitch);
        source.Loop = data.Loop || forceLoop;
        if (soundDisableFunction?.Invoke() != true)
            source.Play();
        if (!data.Loop && !sharedPool)
            source.SceneObject.Destroy(source.Pitch > 0 ? clip.Length / source.Pitch : 0);
        return source;
    }

    public void PlaySound() => Play();

    public void PlaySoundLooped() => Play(forceLoop: true);

    public void PlaySequential() => PlaySequential(sequentialStep);

    public void PlaySequential(int sequenceStep)
    {
        Play(sequentialPitch * sequenceStep + 1, forceLoop: false);
        sequentialStep = sequenceStep + 1;
    }

    public void ResetSequential() => sequentialStep = 0;

    public SoundData? GetRandomSoundData()
    {
        if (sound == null || Additional is not { Count: > 0 })
            return sound;
        if (cachedLottery == null)
        {
            cachedLottery = new Lottery<SoundData>();
            foreach (var variant in Additional.Prepend(sound))
                cachedLottery.Add(variant.Probability, variant);
        }
        return cachedLottery.PickRandomItem();
    }

    public bool ReferencesAudioClip(SoundClip clip) =>
        sound?.Clip == clip || Additional.Exists(variant => variant.Clip == clip);

    private bool PassCooldown()
    {
        if (cooldownTime <= 0)
            return true;
        if (Time.Now - lastPlayedTimestamp is >= 0 and var elapsed && elapsed < cooldownTime)
            return false;
        lastPlayedTimestamp = Time.Now;
        return true;
    }

    private float Vary(float pitch)
    {
        if (pitchVariance > 0)
            pitch *= SharedRandom.Range(1 - pitchVariance, 1 + pitchVariance);
        pitch *= pitchForAllVariations;
        return Mode == PitchMode.Tonal ? FromTonalPitch(pitch) : pitch;
    }

    /// <summary>One variant of a sound.</summary>
    [Authored]
    public class SoundData
    {
        public SoundClip? Clip;

        public float Volume = 1;

        /// <summary>Its weight in the draw.</summary>
        public float Probability = 1;

        public bool Loop;
    }
}
