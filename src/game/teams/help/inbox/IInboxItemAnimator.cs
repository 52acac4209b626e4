namespace CorvaneModules.TeamInboxForRureze;

/// <summary>Gives claimed lives and shows them: the row shrinks away and the lives fly to their counter.</summary>
public interface IInboxItemAnimator
{
    event Action AnimationDone;

    void StopItemConsumedAnimation();

    /// <summary>
    /// Adds the lives at once, so that nothing is lost when the tab closes mid-flight; only the showing waits for a
    /// running one to end.
    /// </summary>
    void StartItemConsumedAnimation(int livesToFillUp, ILivesInboxListEntry entry);
}
