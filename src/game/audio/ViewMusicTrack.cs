using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Audio;

namespace CorvaneModules.Audio;

/// <summary>Music that a view plays while it is shown.</summary>
[Authored]
public sealed class ViewMusicTrack : Component, IMusicTrackComponent
{
    public SoundDefinition soundDefinition = new();

    public MusicTrackData musicTrackData = new(loop: true, exitOnDone: false, 0.3f, 0.3f);

    /// <summary>Closing the view also silences the screen's music, until the next change of screen.</summary>
    public bool muteScreenTrackOnExit;

    public SoundDefinition SoundDefinition => soundDefinition;

    public MusicTrackData Data => musicTrackData;
}
