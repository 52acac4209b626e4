namespace CorvaneModules.GameCore.Audio;

/// <summary>How a music track plays.</summary>
[Authored]
public sealed class MusicTrackData(bool loop, bool exitOnDone, float fadeInDuration, float fadeOutDuration)
{
    public MusicTrackData()
        : this(false, false, 0.3f, 0.3f) { }

    public bool loop = loop;

    /// <summary>The track leaves the stack when its clip ends, and also when another covers it.</summary>
    public bool exitOnDone = exitOnDone;

    public float fadeInDuration = fadeInDuration;

    public float fadeOutDuration = fadeOutDuration;

    /// <summary>Kept for authored data; the track ends in its own way whatever it says.</summary>
    public bool destroyImmediate;

    /// <summary>Seconds into the clip at which playing may start; one is drawn at every start.</summary>
    public List<float> cuePoints = [];
}
