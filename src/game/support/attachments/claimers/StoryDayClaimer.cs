using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;

namespace Moravel.UserSupportAttachments;

/// <summary>Moves the main story to a day (not back), then closes the game for a fresh start on it.</summary>
public sealed class StoryDayClaimer(IStorylineProgression storylineProgression, IUserSettings userSettings)
    : IAttachmentClaimer
{
    public IEnumerator ClaimAttachments(List<ItemAmount> attachments)
    {
        var day = attachments.FirstOrDefault(attachment => attachment.ItemId == StoryDayAttachments.Progression);
        if (day == null || day.Amount < storylineProgression.CurrentChapter)
            yield break;
        storylineProgression.GotoChapter(day.Amount);
        ApplicationRestart.AskToRelaunch(userSettings);
    }
}
