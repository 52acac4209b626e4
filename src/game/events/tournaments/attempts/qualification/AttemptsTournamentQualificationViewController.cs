using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Shows the qualifying goal's progress since it was last seen and, once the goal is reached, gives its
/// rewards flying out of the goal; before that, its button plays the next main level.</summary>
public interface IAttemptsTournamentQualificationViewController
{
    IEnumerator ShowView();

    /// <param name="willPlayLevel">Set when the view's button started the next level.</param>
    IEnumerator ShowView(EnumeratorResult<bool> willPlayLevel);

    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    bool Released { get; }
}

/// <inheritdoc cref="IAttemptsTournamentQualificationViewController"/>
public sealed class AttemptsTournamentQualificationViewController(
    AttemptsTournamentMPConfig config,
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentQualificationProgression qualificationProgression,
    IAttemptsTournamentMPShownProgressInfo shownProgressInfo,
    IAttemptsTournamentMPAssetBundleModelFactory assetFactory,
    IViewPresenter viewMediator,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IMainLevelsManager mainLevelsManager,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager
) : IAttemptsTournamentQualificationViewController
{
    private AttemptsTournamentQualificationView? view;

    public bool Released { get; private set; }

    public IEnumerator ShowView() => ShowView(new EnumeratorResult<bool>());

    public IEnumerator ShowView(EnumeratorResult<bool> willPlayLevel)
    {
        var assets = assetFactory.Build();
        // Its atlas, let go while a level was played, comes back before the view's first frame draws it.
        yield return UICamera.WithInputOff(assets.ReadyAttemptsTournamentQualificationView());
        var start = shownProgressInfo.LastShownQualificationProgress;
        var end = qualificationProgression.GetQualifyingGoalProgress();
        // Seen once it opens: closing it early does not play the same filling again next time.
        shownProgressInfo.LastShownQualificationProgress = end;
        var required = config.QualifyingGoalAmount;
        var qualified = end >= required;
        view = assets.CreateAttemptsTournamentQualificationView();
        var state = viewMediator.ShowViewInstance(view);
        view.Initialize(
            new(
                start,
                required,
                qualified,
                activation.TournamentShouldEnd,
                config,
                qualificationProgression.GetQualificationRewards(),
                inventoryDisplayHelper
            )
        );
        var playPressed = false;
        if (!qualified)
            view.PlayClicked += () => playPressed = true;
        if (start != end)
            yield return BlockingInput(view.AnimateProgress(start, end, required));
        if (qualified && !qualificationProgression.HasClaimedQualificationReward())
            yield return BlockingInput(GiveRewards(view));
        yield return state.WaitForClose();
        // The release closes the view without a close of its own.
        Released = !view.IsClosing;
        if (!qualified && playPressed && !Released)
        {
            willPlayLevel.value = true;
            mainLevelsManager.StartNextLevel();
        }
    }

    private IEnumerator GiveRewards(AttemptsTournamentQualificationView shown)
    {
        yield return FiberHelper.Wait(0.6f);
        var animator = visualInventory.CreateAnimator((_, amount) => amount > 0);
        // The counters thaw however the flight ends, also when the view's fiber is terminated.
        yield return new Fiber.OnExit(animator.Dispose);
        qualificationProgression.ClaimQualificationRewards(inventoryManager);
        yield return animator.Animate(shown.RewardPosition, reportStartAnimation: true);
    }

    /// <summary>Touch comes back however the routine ends, also when its fiber is terminated.</summary>
    private static IEnumerator BlockingInput(IEnumerator routine)
    {
        yield return new Fiber.OnExit(UICamera.EnableInput);
        UICamera.DisableInput();
        yield return routine;
    }
}
