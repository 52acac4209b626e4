using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Audio;

namespace CorvaneModules.RurezeActions;

/// <summary>The story's music and sounds.</summary>
public interface IStoryAudio
{
    /// <summary>Plays a tune once over the music that plays.</summary>
    void PlayMusic(SoundDefinition soundDefinition);

    /// <summary>Ends all music, the story's tune and what was below it.</summary>
    void StopMusic();

    void PlaySound(SoundDefinition soundDefinition);
}

/// <inheritdoc/>
public sealed class StoryAudio(IMusicTrackStack musicTrackStack) : IStoryAudio
{
    private static readonly MusicTrackData StoryTrack = new(
        loop: false,
        exitOnDone: true,
        fadeInDuration: 0.3f,
        fadeOutDuration: 0f
    );

    public void PlayMusic(SoundDefinition soundDefinition) =>
        musicTrackStack.Push(new MusicTrack(soundDefinition, StoryTrack));

    public void StopMusic() => musicTrackStack.Pop();

    public void PlaySound(SoundDefinition soundDefinition) => soundDefinition.Play(1f, forceLoop: false);
}
