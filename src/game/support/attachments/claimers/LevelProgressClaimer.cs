using CorvaneModules.MainLevels;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// Moves the main progress on to level N (N - 1 levels done), never back and never past the levels there are, and
/// gives a star for each level passed; of several such gifts the farthest counts, in one grant.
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
        var current = mainProgressionModel.Progress;
        var target = attachments
            .Select(attachment => Math.Min(mainLevelsManager.MaxAvailableLevel + 1, attachment.Amount - 1))
            .DefaultIfEmpty(current)
            .Max();
        if (target - current <= 0)
            yield break;
        mainProgressionModel.Progress = target;
        yield return rewardGiver.GiveRewards([new(Star, target - current)]);
    }
}
