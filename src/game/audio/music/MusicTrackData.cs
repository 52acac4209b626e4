namespace CorvaneModules.GameCore.Audio;

/// <summary>How a music track plays.</summary>
public sealed class MusicTrackData(bool loop, bool exitOnDone, float fadeInDuration, float fadeOutDuration)
{
    public MusicTrackData()
        : this(false, false, 0.3f, 0.3f) { }

    [Authored]
    public bool loop = loop;

    /// <summary>The track leaves the stack when its clip ends, and also when another covers it.</summary>
    [Authored]
    public bool exitOnDone = exitOnDone;

    [Authored]
    public float fadeInDuration = fadeInDuration;

    [Authored]
    public float fadeOutDuration = fadeOutDuration;

    /// <summary>Kept for authored data; the track ends in its own way whatever it says.</summary>
    [Authored]
    public bool destroyImmediate;

    /// <summary>Seconds into the clip at which playing may start; one is drawn at every start.</summary>
    [Authored]
    public List<float> cuePoints = [];
}
