using CorvaneModules.Placements;

namespace CorvaneModules.PlayerConsent;

/// <summary>Offers the consents again at a placement, for those that have fallen due since the boot.</summary>
public sealed class AppTrackingConsentPresenter(IPlayerConsentsPresenter playerConsentsPresenter)
    : IPlacementRunnableNoBreak
{
    public string ID => nameof(AppTrackingConsentPresenter);

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        yield return playerConsentsPresenter.Show();
    }
}
