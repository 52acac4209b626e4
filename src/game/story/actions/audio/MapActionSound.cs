/*
 * Runs the sound, music and stop-music steps of task scripts. Each logic makes one call and ends,
 * so the script does not wait for the audio. A sound plays from its own definition, while music
 * goes through IStoryAudio, where the stop step can end it without naming a tune.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Plays a sound once; the script goes on at once.</summary>
[Authored]
public sealed class MapActionSound : MapAction
{
    public SoundDefinition soundDefinition = new();
}

/// <inheritdoc cref="MapActionSound"/>
public sealed class MapActionSoundLogic : ActionLogicBase<MapActionSound>
{
    protected override IEnumerator RunLogic(MapActionSound mapAction, ITaskRunContext context)
    {
        // Nothing is kept of the started sound, so the stop-music logic has no hold on it.
        mapAction.soundDefinition.Play(1f, forceLoop: false);
        yield break;
    }
}

/// <inheritdoc cref="MapActionMusic"/>
public sealed class MapActionMusicLogic(IStoryAudio storyAudio) : ActionLogicBase<MapActionMusic>
{
    protected override IEnumerator RunLogic(MapActionMusic mapAction, ITaskRunContext context)
    {
        storyAudio.PlayMusic(mapAction.soundDefinition);
        yield break;
    }
}

/// <inheritdoc cref="MapActionStopMusic"/>
public sealed class MapActionStopMusicLogic(IStoryAudio storyAudio) : ActionLogicBase<MapActionStopMusic>
{
    protected override IEnumerator RunLogic(MapActionStopMusic mapAction, ITaskRunContext context)
    {
        storyAudio.StopMusic();
        yield break;
    }
}
