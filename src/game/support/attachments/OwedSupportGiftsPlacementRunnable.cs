using CorvaneModules.Placements;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// At the map's rest: grants support's gifts that an earlier start claimed from the service and was ended before it
/// could grant them, with their usual flows and dialogs.
/// </summary>
public sealed class OwedSupportGiftsPlacementRunnable(AttachmentsListener listener) : IPlacementRunnableNoBreak
{
    public const string PlacementId = "OwedSupportGifts";

    public string ID => PlacementId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        if (listener.HasOwedFromEarlierStarts())
            yield return listener.GrantOwedFromEarlierStarts();
    }
}
