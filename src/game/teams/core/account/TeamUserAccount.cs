/*
 * Works out each answer from the account and the cache when asked and keeps no copy, so a new
 * profile or a synchronised team shows at the next read.
 */
using CorvaneModules.UserAccounts;

namespace CorvaneModules.Teams;

/// <inheritdoc/>
public sealed class TeamUserAccount(IAccount account, ITeamUserFactory users, ITeamCache cache) : ITeamUserAccount
{
    public event Action TeamChanged = () => { };

    public IAccount MyAccount => account;
    public string MyProfileId => account.GetProfile().Id ?? "";
    public string MyCountry => account.GetProfile().Country ?? "";

    public ITeamUser MyTeamUser =>
        users.CreateTeamUserWithTeam(TeamUserData.CreateFromProfileData(account.GetProfile().GetProfileData()), MyTeam);

    public ITeam MyTeam => cache.GetCachedTeam();
    public bool IsTeamMember => !string.IsNullOrEmpty(MyTeam.Id);
    public bool IsTeamOwner => string.Equals(MyTeam.OwnerId, MyProfileId, StringComparison.Ordinal);

    public void UpdateMyTeamSettingsLocally(TeamSettings settings)
    {
        // Changes the cached team in place, then sets it again because only that writes it to
        // storage. TeamChanged comes last, so that its handlers already read the new settings.
        var team = cache.GetCachedTeam();
        team.ApplyTeamSettings(settings);
        cache.SetCachedTeam(team);
        TeamChanged();
    }
}
