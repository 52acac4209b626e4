/*
 * Puts the values that LivesInboxListEntryController works out in its Setup on the labels, buttons
 * and sender picture of one lives row. The row decides nothing itself and holds only its scene
 * references.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="ILivesInboxListEntry"/>
[Authored]
public sealed class LivesInboxListEntry : InboxListEntryBase, ILivesInboxListEntry
{
    public UILabel senderNameLabel = null!;

    public UILabel senderInfoLabel = null!;

    public UILabel numberOfLivesLabel = null!;

    public SceneObject claimButton = null!;

    public SceneObject cantClaimButton = null!;

    public UIInstantiator userImageWidgetInstantiator = null!;

    public void SetName(string name) => senderNameLabel.ShowLiterally(name);

    public void SetState(bool canReceiveLives)
    {
        // The two buttons get opposite values, so exactly one of them is switched on, whatever
        // state a reused row was in before.
        claimButton.SetActive(canReceiveLives);
        cantClaimButton.SetActive(!canReceiveLives);
    }

    public void SetNumberOfLives(int numberOfLivesGiven) =>
        numberOfLivesLabel.text = numberOfLivesGiven.ToString(CultureInfo.InvariantCulture);

    public void SetSenderInfo(string senderInfo) => senderInfoLabel.text = senderInfo;

    public IEnumerator AnimateRemoval()
    {
        // Without an extension the enumerator ends at once, so a caller that waits for the removal
        // simply goes on.
        if (Get<ILivesInboxListEntryExtension>() is { } extension)
            yield return extension.AnimateRemoval();
    }

    public IUserImageWidget? GetUserImageWidget()
    {
        // Creates the widget only while there is none, so a row that is set up again reuses its
        // picture.
        if (userImageWidgetInstantiator.GetInstance() is null)
            userImageWidgetInstantiator.CreateInstance();
        return userImageWidgetInstantiator.GetInstance<UserImageWidget>();
    }
}
