using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.RurezeStory;

namespace Moravel.Providers;

/// <summary>Holds the preferences' batched saves back while a level is played or a story task runs.</summary>
/// <remarks>The flag follows the latest of the four events, so a task that ends during a level clears it.</remarks>
public sealed class SavePauser
{
    private bool pauseSaves;

    public SavePauser(IPlayFlowEvents playFlowEvents, IStoryEvents storyEvents)
    {
        playFlowEvents.PlayFlowCreated += flow =>
        {
            flow.LevelStartedHook.Register(_ => Pause(true));
            flow.LevelEndedHook.Register(_ => Pause(false));
        };
        storyEvents.TaskStarted += _ => pauseSaves = true;
        storyEvents.TaskEnded += _ => pauseSaves = false;
    }

    public bool IsSavingPaused() => pauseSaves;

    private IEnumerator Pause(bool paused)
    {
        pauseSaves = paused;
        yield break;
    }
}
