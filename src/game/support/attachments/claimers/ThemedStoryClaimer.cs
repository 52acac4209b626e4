/*
 * Completes the storylines named by the gifts and gathers their titles into one text, so that
 * several gifts end in a single dialog. The completion model is updated for each of them before
 * that dialog opens.
 */
using CorvaneModules.Localization;
using CorvaneModules.ThemedStoryEvent;

namespace Moravel.UserSupportAttachments;

/// <summary>Marks themed storylines complete ("id-Complete") and names the areas that this unlocked.</summary>
public sealed class ThemedStoryClaimer(
    IAttachmentMessagePresenter messagePresenter,
    IThemedStorylineCompletionModel storylineCompletionModel,
    IThemedStoryFeatureSetupCollection featureSetupCollection
) : IAttachmentClaimer
{
    public const string CompleteSuffix = "Complete";

    public IEnumerator ClaimAttachments(List<ItemAmount> attachments)
    {
        var areas = "";
        foreach (var attachment in attachments)
        {
            // "beach-Complete" gives the storyline "beach". Only the second part is compared with
            // the suffix, so a storyline id must hold no dash: "a-b-Complete" is skipped.
            var parts = attachment.ItemId.Split('-');
            if (parts.Length < 2 || parts[1] != CompleteSuffix)
                continue;
            var storylineId = parts[0];
            storylineCompletionModel.SetThemedStorylineComplete(storylineId);
            if (areas.Length > 0)
                areas += ", ";
            // A storyline without a feature setup or title is listed by its raw id.
            areas +=
                featureSetupCollection.GetFeatureSetupForStorylineId(storylineId)?.GetLocalizedFeatureTitle()
                ?? storylineId;
        }
        if (areas.Length > 0)
            yield return messagePresenter.ShowMessage(
                L.Get("Unlocked areas"),
                L.Get("The following areas have been unlocked: " + areas + ". ")
            );
    }
}
