/*
 * Reads the storage slot once, when made, then answers from memory and writes each new team
 * through to the slot.
 */
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Teams;

/// <summary>Known at once after a restart; a stored team that cannot be read is no team.</summary>
public sealed class TeamCache : ITeamCache
{
    private readonly ILocalStorageObject<TeamData> slot;
    private ITeam cached;

    public TeamCache(ITeamFactory teams, ILocalStorageObject<TeamData> slot)
    {
        this.slot = slot;
        TeamData stored;
        try
        {
            stored = slot.Load();
        }
        catch (Exception unreadable)
            when (unreadable is FormatException or InvalidCastException or InvalidDataException)
        {
            // An empty record has no id and so ends as no team below; other kinds of exception
            // still reach the caller.
            stored = new();
        }
        // Team.Null stands for no team, so that callers can read an id without a null check.
        cached = string.IsNullOrEmpty(stored.Id) ? Team.Null : teams.CreateTeam(stored);
    }

    public ITeam GetCachedTeam() => cached;

    public void SetCachedTeam(ITeam team)
    {
        cached = team;
        slot.Save(team.GetData());
    }
}
