using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;

namespace CorvaneModules.Tournaments;

/// <summary>
/// One showing of a qualifying goal's view, the same in every competition with one: the bar fills from what the player
/// saw last, the reward for entering is given once the goal is reached, and before that the view's play button starts
/// the next main level. The competition readies, makes, shows and fills its own view between <see cref="Open"/> and
/// <see cref="Run"/>.
/// </summary>
public sealed class TournamentQualificationShowing(
    IQualificationProgression progression,
    IQualificationShownProgress shownProgress,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    IMainLevelsManager mainLevelsManager
)
{
    private const float DelayBeforeReward = 0.6f;

    /// <summary>Where the bar starts: what the player saw last.</summary>
    public int Start { get; private set; }

    /// <summary>Where the bar ends: the progress now.</summary>
    public int End { get; private set; }

    public int Required { get; private set; }

    public bool Qualified => End >= Required;

    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    public bool Released { get; private set; }

    /// <summary>Reads where the bar starts and ends before the view is made.</summary>
    public void Open(int required)
    {
        Start = shownProgress.LastShownQualificationProgress;
        End = progression.GetQualifyingGoalProgress();
        // The next opening starts from here, even when this one closes before its bar has moved.
        shownProgress.LastShownQualificationProgress = End;
        Required = required;
        Released = false;
    }

    /// <summary>Over the view, shown and filled from what <see cref="Open"/> read, until it has closed.</summary>
    /// <param name="untilClosed">The view's showing, waited for once the bar and the reward are done.</param>
    /// <param name="willPlayLevel">Set when the view's button started the next level.</param>
    /// <param name="rewardGiven">Once the reward for entering has flown.</param>
    public IEnumerator Run<TParams, TExtension>(
        TournamentQualificationViewBase<TParams, TExtension> view,
        UIViewManager.UIViewState untilClosed,
        EnumeratorResult<bool> willPlayLevel,
        Action? rewardGiven = null
    )
        where TExtension : class, ITournamentQualificationViewExtension<TParams>
    {
        var playChosen = false;
        if (!Qualified)
            view.PlayClicked += () => playChosen = true;
        if (Start != End)
            yield return BlockingInput(view.AnimateProgress(Start, End, Required));
        if (Qualified && !progression.HasClaimedQualificationReward())
        {
            yield return BlockingInput(GiveReward(view));
            rewardGiven?.Invoke();
        }
        yield return untilClosed.WaitForClose();
        // The release closes the view without a close of its own.
        Released = !view.IsClosing;
        if (!Qualified && playChosen && !Released)
        {
            willPlayLevel.value = true;
            mainLevelsManager.StartNextLevel();
        }
    }

    /// <summary>
    /// The claim is stored with the items' adding, before they fly, so that a kill neither loses nor repeats them; the
    /// counters stay frozen until the flight lands, and thaw however it ends, also when the view's fiber is terminated.
    /// </summary>
    private IEnumerator GiveReward<TParams, TExtension>(TournamentQualificationViewBase<TParams, TExtension> view)
        where TExtension : class, ITournamentQualificationViewExtension<TParams>
    {
        yield return FiberHelper.Wait(DelayBeforeReward);
        var animator = visualInventory.CreateAnimator(OnlyPositiveAmountFilter);
        yield return new Fiber.OnExit(animator.Dispose);
        progression.ClaimQualificationRewards(inventoryManager);
        yield return animator.Animate(view.RewardPosition, reportStartAnimation: true);
    }

    /// <summary>Touch comes back however the routine ends, also when its fiber is terminated.</summary>
    private static IEnumerator BlockingInput(IEnumerator routine)
    {
        yield return new Fiber.OnExit(UICamera.EnableInput);
        UICamera.DisableInput();
        yield return routine;
    }

    /// <summary>Only what was added flies.</summary>
    public static bool OnlyPositiveAmountFilter(InventoryItem item, int amount) => amount > 0;
}
