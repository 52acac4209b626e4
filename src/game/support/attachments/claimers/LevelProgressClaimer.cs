using CorvaneModules.MainLevels;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// Moves the main progress on to level N (N - 1 levels done), never back and never past the levels there are, and
/// gives a star for each level passed.
/// </summary>
public sealed class LevelProgressClaimer(
    IAttachmentRewardGiver rewardGiver,
    IMainLevelsManager mainLevelsManager,
    IMainProgressionModelWriter mainProgressionModel
) : IAttachmentClaimer
{
    public const string Star = "star";

    public IEnumerator ClaimAttachments(List<ItemAmount> attachments)
    {
        foreach (var attachment in attachments)
        {
            var target = Math.Min(mainLevelsManager.MaxAvailableLevel + 1, attachment.Amount - 1);
            var current = mainProgressionModel.Progress;
            if (target - current <= 0)
                continue;
            mainProgressionModel.Progress = target;
            yield return rewardGiver.GiveRewards([new(Star, target - current)]);
        }
    }
}
