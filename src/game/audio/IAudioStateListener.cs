namespace CorvaneModules.Audio;

/// <summary>Holds the sound and music switches, and stores them when they are set.</summary>
public interface IAudioStateListener
{
    bool SoundEffectsActive { get; set; }

    bool MusicActive { get; set; }
}
