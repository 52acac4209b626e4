namespace CorvaneModules.TeamFundamentals;

public interface ISwitchTeamViewController
{
    /// <summary>True when the player chose to switch.</summary>
    IEnumerator ShowView(EnumeratorResult<bool> result);
}
