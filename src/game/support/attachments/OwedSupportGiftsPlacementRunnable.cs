using CorvaneModules.Placements;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// At the map's rest: asks again for the claims that an earlier start sent and was ended before their answers came,
/// then grants support's gifts that an earlier start claimed from the service and was ended before it could grant
/// them, with their usual flows and dialogs.
/// </summary>
public sealed class OwedSupportGiftsPlacementRunnable(AttachmentsListener listener, UnansweredSupportClaims unanswered)
    : IPlacementRunnableNoBreak
{
    public const string PlacementId = "OwedSupportGifts";

    public string ID => PlacementId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        if (unanswered.Any())
            yield return unanswered.AskAgain();
        if (listener.HasOwedFromEarlierStarts())
            yield return listener.GrantOwedFromEarlierStarts();
    }
}
