/*
 * Two switches, loaded from the player preferences with true as the default, control the game's
 * audio. Sound definitions ask for the effects switch through a callback, while a change of the
 * music switch goes to the track stack and to MusicListener. Setting either one writes both back.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Audio;

namespace CorvaneModules.Audio;

/// <summary>The player's music and sound switches, stored on the device and applied at once.</summary>
public sealed class AudioStateListener : IAudioStateListener
{
    public const string MusicKey = "AudioManager_music";
    public const string SoundEffectsKey = "AudioManager_sfx";

    private readonly IMusicTrackStack musicTrackStack;
    private readonly MusicListener musicListener;
    /// <summary>
    /// The callback reads this field itself, so a new value counts without registering again.
    /// </summary>
    private bool soundEffectsActive;
    private bool musicActive;

    /// <summary>
    /// The stored music value is only read here; AudioSystemBuilder then silences the stack and the
    /// listener when it is false.
    /// </summary>
    public AudioStateListener(IMusicTrackStack musicTrackStack, MusicListener musicListener)
    {
        this.musicTrackStack = musicTrackStack;
        this.musicListener = musicListener;
        // No sound definition plays while the effects are off; music plays on its own sources.
        SoundDefinition.SetSoundDisablerFunction(() => !soundEffectsActive);
        soundEffectsActive = CorvanePlayerPrefs.GetBool(SoundEffectsKey, true);
        musicActive = CorvanePlayerPrefs.GetBool(MusicKey, true);
    }

    public bool SoundEffectsActive
    {
        get => soundEffectsActive;
        set
        {
            soundEffectsActive = value;
            Save();
        }
    }

    public bool MusicActive
    {
        get => musicActive;
        set
        {
            // Setting the same value again saves it but leaves the music alone.
            if (value != musicActive)
            {
                if (value)
                {
                    // The stack goes first, because the listener may push the current screen's
                    // track at once.
                    musicTrackStack.TurnMusicOn();
                    musicListener.TurnMusicOn();
                }
                else
                {
                    musicTrackStack.TurnMusicOff();
                    musicListener.TurnMusicOff();
                }
            }
            musicActive = value;
            Save();
        }
    }

    private void Save()
    {
        CorvanePlayerPrefs.SetBool(SoundEffectsKey, soundEffectsActive);
        CorvanePlayerPrefs.SetBool(MusicKey, musicActive);
        CorvanePlayerPrefs.Save();
    }
}
