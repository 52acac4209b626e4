using CorvaneModules.BriskUi;
using CorvaneModules.Placements;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Marks the controller of the screen for a player who has run out of main levels.</summary>
public interface IBeginnerLuckReachedEndOfContentController;

/// <summary>The screen that says the levels have run out, over the chests reached so far.</summary>
public interface IBeginnersLuckReachedEndOfContentView : IUIView
{
    event Action ClaimClicked;

    void Initialize(int tier);
}

/// <summary>
/// Grants the consolation prize of the tier reached before anything shows, so that a restart keeps the items and never
/// shows it twice; then the screen, and the chest of that tier opening with the prize.
/// </summary>
public sealed class BeginnersLuckReachedEndOfContentController(
    IPlacementViewMediator placementViewMediator,
    IBeginnersLuckProgression progression,
    IBeginnersLuckRewards rewards,
    IBeginnersLuckViewFactory viewFactory,
    IBeginnersLuckControllerFactory controllerFactory
) : IFiberRunnable, IBeginnerLuckReachedEndOfContentController
{
    private bool claimClicked;

    /// <summary>True when a change of the full screen released the screen or its chest before the prize could fly.</summary>
    public bool Released { get; private set; }

    public IEnumerator Run()
    {
        Released = false;
        var tier = progression.GetTier();
        var transaction = rewards.ClaimConsolationReward(tier);
        var flow = controllerFactory.CreateRewardFlow(transaction);
        if (viewFactory.CreateReachedEndOfContentView(tier) is { } view)
        {
            claimClicked = false;
            view.ClaimClicked += () => claimClicked = true;
            var showing = placementViewMediator.ShowViewInstance(view);
            while (!claimClicked && showing.ClosingResult is null)
                yield return null;
            // Released by a change of the full screen: the prize, given already, stays given and its chest does not
            // open over the new screen; the counters catch up with it at once, and the next rest ends the instance.
            if (showing.ClosingResult is not null)
            {
                Released = true;
                transaction.ReleaseWithoutAnimation();
                yield break;
            }
            view.Close(0);
        }
        yield return flow.ShowView(tier);
        Released = flow.Released;
    }

    public void OnExit() { }
}

/// <inheritdoc cref="IBeginnersLuckReachedEndOfContentView"/>
public sealed class BeginnersLuckReachedEndOfContentView
    : ExtensibleView<BeginnersLuckReachedEndOfContentView.IExtension>,
        IBeginnersLuckReachedEndOfContentView
{
    /// <summary>The game's chests.</summary>
    public interface IExtension
    {
        void Initialize(int tier);
    }

    public event Action ClaimClicked = () => { };

    public void Initialize(int tier) => Extension?.Initialize(tier);

    public void Claim(UIEvent e) => ClaimClicked();
}
