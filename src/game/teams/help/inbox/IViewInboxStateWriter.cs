namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The inbox tab's side of <see cref="IViewInboxState"/>.</summary>
public interface IViewInboxStateWriter : IViewInboxState
{
    void SetIsBeingViewed(bool isBeingViewed);
}
