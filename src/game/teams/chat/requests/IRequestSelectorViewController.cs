namespace CorvaneModules.TeamChatForRureze;

/// <summary>Shows the request selector once and tells what was chosen.</summary>
public interface IRequestSelectorViewController
{
    IEnumerator ShowView(EnumeratorResult<IShowRequestSelectorViewResult> result);
}
