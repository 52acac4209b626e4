using CorvaneModules.MenuTutorial;
using Moravel.Map;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// Points at the end-of-content tournament's map button once new levels have come while an instance still runs: the
/// play button has gone back to the main levels, and the button is the one way left to the tournament.
/// </summary>
public sealed class AttemptsTournamentEOCSideButtonTutorial(
    MapIdlePlacementInvoker placementInvoker,
    IAttemptsTournamentEOCActivation activation
) : IMenuTutorialCondition
{
    public bool IsTutorialActive =>
        !placementInvoker.PlacementIsRunning
        && activation.HasActiveFeature()
        && !activation.HasCompletedAllMainLevels();

    public IEnumerator ViewWillAppear(ITutorialContext context)
    {
        yield break;
    }

    public IEnumerator ViewDidAppear(ITutorialContext context)
    {
        yield break;
    }

    public void Stopped() { }
}
