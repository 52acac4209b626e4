/*
 * Holds the request state in memory, loaded once from local storage, and passes each change
 * through SetState, which replaces, saves and then announces it. Login and logout take the same
 * path.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Keeps the request state, saved and announced; listeners and readers only ever get copies.</summary>
public interface IRequestState
{
    event Action<RequestStateData> StateChanged;

    void SetState(RequestStateData data);

    RequestStateData GetState();
}

/// <inheritdoc/>
public sealed class RequestState : IRequestState
{
    private readonly ILocalStorageObject<RequestStateData> localStorage;
    private RequestStateData current;

    public RequestState(ITeamUserAccount teamUserAccount, ILocalStorageObject<RequestStateData> localStorage)
    {
        this.localStorage = localStorage;
        teamUserAccount.MyAccount.LoggedIn += UserChanged;
        teamUserAccount.MyAccount.LoggedOut += UserChanged;
        current = localStorage.Load();
    }

    public event Action<RequestStateData> StateChanged = delegate { };

    public void SetState(RequestStateData data)
    {
        // Copying here keeps later edits of the caller's object out of the stored state.
        current = data.Copy();
        localStorage.Save(current);
        StateChanged(current.Copy());
    }

    public RequestStateData GetState() => current.Copy();

    /// <summary>
    /// A request belongs to one account, so a change of user resets both flags, and listeners hear
    /// of it.
    /// </summary>
    private void UserChanged() => SetState(RequestStateData.None);
}
