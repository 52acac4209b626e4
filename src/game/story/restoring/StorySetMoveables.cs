/*
 * A run's start stores its context and registers this object for fade events. The first fade that
 * ends in black applies the task's cast and deregisters it, so later fades of that run change
 * nothing.
 */
using Moravel.Map;

namespace CorvaneModules.RurezeStory;

/// <summary>Switches to a task's cast, unseen, at its first fade to black.</summary>
public sealed class StorySetMoveables : IStoryFadeEventListener
{
    private readonly IStoryFadeEvents storyFadeEvents;
    private ITaskRunContext? context;

    public StorySetMoveables(ITaskRunEvents taskRunEvents, IStoryFadeEvents storyFadeEvents)
    {
        this.storyFadeEvents = storyFadeEvents;
        taskRunEvents.TaskRunStarted += started =>
        {
            context = started;
            storyFadeEvents.Register(this);
        };
    }

    public void OnFadeComplete(FadeType fadeType)
    {
        // Other fades return early and leave the listener registered, so it goes on waiting for
        // black.
        if (context == null || fadeType is not (FadeType.FadeToBlack or FadeType.InstantBlack))
            return;
        context.Task.SetMoveablesActiveIfInTask(context.MapAreas.IterateObjectsWithComponent<IMapMoveable>());
        storyFadeEvents.Deregister(this);
    }
}
