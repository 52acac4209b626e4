namespace CorvaneModules.TeamFundamentals;

public interface ITeamLeaveOperations
{
    /// <summary>Asks nothing and shows no spinner: the screen that offers leaving does both.</summary>
    IEnumerator LeaveTeam(EnumeratorResult<bool> result);
}
