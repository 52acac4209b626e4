using CorvaneModules.UserAccounts;

namespace CorvaneModules.Teams;

/// <summary>Who the local player is in team terms.</summary>
public interface ITeamUserAccount
{
    /// <summary>Raised only when settings saved on the device changed the own team.</summary>
    event Action TeamChanged;

    IAccount MyAccount { get; }
    string MyProfileId { get; }
    string MyCountry { get; }
    ITeamUser MyTeamUser { get; }
    ITeam MyTeam { get; }
    bool IsTeamMember { get; }
    bool IsTeamOwner { get; }

    void UpdateMyTeamSettingsLocally(TeamSettings settings);
}

/// <summary>What the local player wrote.</summary>
public static class TeamUserAccountMessages
{
    /// <summary>Whether the local player sent the line; ids compare as written.</summary>
    public static bool Sent(this ITeamUserAccount account, IChatMessage message) =>
        string.Equals(message.Sender?.Id, account.MyProfileId, StringComparison.Ordinal);
}
