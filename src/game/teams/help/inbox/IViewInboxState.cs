namespace CorvaneModules.TeamInboxForRureze;

/// <summary>Whether the inbox tab shows now; its pollers wait meanwhile.</summary>
public interface IViewInboxState
{
    event Action StateChanged;

    bool IsBeingViewed { get; }
}
