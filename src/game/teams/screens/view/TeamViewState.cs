/*
 * Keeps one flag, closed at first and set before StateChanged is raised, so a listener reading
 * IsOpen sees the new value.
 */
namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ITeamViewState"/>
public sealed class TeamViewState : ITeamViewState, ITeamViewStateSetter
{
    public event Action StateChanged = delegate { };

    public bool IsOpen { get; private set; }

    public void SetOpen()
    {
        IsOpen = true;
        StateChanged();
    }

    public void SetClosed()
    {
        IsOpen = false;
        StateChanged();
    }
}
