namespace CorvaneModules.TeamsForRureze;

/// <summary>One showing of the question before a leave.</summary>
public interface ILeaveViewController
{
    /// <summary>Ends when the view has closed; true when the player confirmed leaving.</summary>
    IEnumerator ShowView(EnumeratorResult<bool> result);
}
