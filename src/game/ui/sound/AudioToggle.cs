using CorvaneModules.Audio;

namespace Corvane.GameCore.Settings.Toggles;

/// <summary>The player's sound and music switches.</summary>
public interface IAudioToggle
{
    bool Sound { get; set; }

    bool Music { get; set; }
}

/// <summary>Offers the switches of the audio module to modules that are made before it.</summary>
public sealed class AudioToggle : IAudioToggle
{
    private IAudioStateListener? audioStateListener;

    public bool Sound
    {
        get => Listener.SoundEffectsActive;
        set => Listener.SoundEffectsActive = value;
    }

    public bool Music
    {
        get => Listener.MusicActive;
        set => Listener.MusicActive = value;
    }

    private IAudioStateListener Listener =>
        audioStateListener ?? throw new InvalidOperationException("The audio toggle has not been given its listener.");

    public void InjectAudioListener(IAudioStateListener audioStateListener) =>
        this.audioStateListener = audioStateListener;
}
