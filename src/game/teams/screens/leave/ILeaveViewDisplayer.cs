namespace CorvaneModules.TeamsForRureze;

public interface ILeaveViewDisplayer
{
    /// <summary>True when the player confirmed leaving.</summary>
    IEnumerator ShowLeaveView(EnumeratorResult<bool> result);
}
