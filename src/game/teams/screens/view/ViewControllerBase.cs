using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The base of the team screens' view controllers: each closes its view when the team connection is lost.</summary>
public abstract class ViewControllerBase(ITeamEvents teamEvents)
{
    protected ITeamEvents TeamEvents => teamEvents;

    protected virtual void SetEventHandlers() => teamEvents.ConnectionLost += CloseView;

    public abstract void CloseView();

    protected virtual void ClearEventHandlers() => teamEvents.ConnectionLost -= CloseView;
}
