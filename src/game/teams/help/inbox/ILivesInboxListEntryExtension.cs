namespace CorvaneModules.TeamInboxForRureze;

/// <summary>How the lives row goes away once claimed.</summary>
public interface ILivesInboxListEntryExtension
{
    IEnumerator AnimateRemoval();
}
