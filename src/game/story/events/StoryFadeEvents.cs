/*
 * Keeps a list of listeners and tells them, in order of registration, which kind of fade has
 * ended. The list holds a listener until it deregisters.
 */
namespace CorvaneModules.RurezeStory;

public enum FadeType
{
    FadeToBlack,
    FadeToMap,
    InstantBlack,
    RemoveBlack,
}

public interface IStoryFadeEventListener
{
    void OnFadeComplete(FadeType fadeType);
}

/// <summary>Announces the end of each fade of a task, so that others can rearrange the map unseen.</summary>
public interface IStoryFadeEvents
{
    void Register(IStoryFadeEventListener listener);

    void Deregister(IStoryFadeEventListener listener);

    void NotifyFadeCompleted(FadeType fadeType);
}

/// <inheritdoc/>
public sealed class StoryFadeEvents : IStoryFadeEvents
{
    private readonly List<IStoryFadeEventListener> listeners = [];

    public void Register(IStoryFadeEventListener listener)
    {
        // A repeated registration is ignored, so one Deregister is enough to remove a listener.
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void Deregister(IStoryFadeEventListener listener) => listeners.Remove(listener);

    /// <summary>
    /// Walks a copy, so listeners may register or deregister during the callback; one removed
    /// midway is still called this time.
    /// </summary>
    public void NotifyFadeCompleted(FadeType fadeType) =>
        listeners.ToList().ForEach(listener => listener.OnFadeComplete(fadeType));
}
