using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;

namespace Moravel.UserSupportAttachments;

/// <summary>Completes every task of the main story that is active now, then closes the game for a fresh start.</summary>
public sealed class SkipActiveTasksClaimer(IStorylineProgression storylineProgression, IUserSettings userSettings)
    : IAttachmentClaimer
{
    public IEnumerator ClaimAttachments(List<ItemAmount> attachments)
    {
        if (!attachments.Any(attachment => attachment.ItemId == SkipActiveTasksAttachments.Id))
            yield break;
        var tasks = storylineProgression.GetActiveTasks();
        if (tasks.Count == 0)
            yield break;
        foreach (var task in tasks)
            storylineProgression.CompleteTask(task, invokeCompleteChapter: true);
        ApplicationRestart.AskToRelaunch(userSettings);
    }
}
