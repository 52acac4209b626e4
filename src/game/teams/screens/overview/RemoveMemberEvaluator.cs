using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Only the owner removes others, and nobody removes themself.</summary>
public sealed class RemoveMemberEvaluator(ITeamUserAccount teamUserAccount)
{
    public bool CanRemoveMember(ITeamUser member) =>
        !string.Equals(member.Id, teamUserAccount.MyProfileId, StringComparison.Ordinal) && teamUserAccount.IsTeamOwner;
}
