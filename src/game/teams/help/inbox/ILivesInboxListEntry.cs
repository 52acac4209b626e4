namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The row of every life that teammates sent: the first sender, how many, and a claim while lives fit.</summary>
public interface ILivesInboxListEntry : IInboxListEntry, IInboxEntryWithUserImage
{
    void SetName(string name);

    void SetState(bool canReceiveLives);

    void SetNumberOfLives(int numberOfLivesGiven);

    void SetSenderInfo(string senderInfo);

    /// <summary>Shrinks the row away; without its extension it ends at once.</summary>
    IEnumerator AnimateRemoval();
}
