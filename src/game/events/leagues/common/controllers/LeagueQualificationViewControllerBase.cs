using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;

namespace CorvaneModules.Tournaments;

/// <inheritdoc cref="ILeagueQualificationViewController"/>
/// <remarks>A league supplies its view: its template, and what its buttons open. The view is readied over the two
/// frames before it shows, with input off (<see cref="ViewReadying"/>): the one-life league's opened in the garden's
/// rest as the league started, and its reading, making and the glyphs of its texts in one frame were among the slowest
/// frames of a day with the events running.</remarks>
/// <typeparam name="TView">The league's qualification view.</typeparam>
/// <typeparam name="TParams">What the view shows.</typeparam>
/// <typeparam name="TExtension">The view's extension.</typeparam>
/// <typeparam name="TMeta">The league's instance metadata.</typeparam>
public abstract class LeagueQualificationViewControllerBase<TView, TParams, TExtension, TMeta>(
    IViewPresenter viewPresenter,
    LeagueBootServices game,
    LeagueParts parts,
    ILeagueShownProgressInfo shownProgressInfo
) : ILeagueQualificationViewController
    where TView : TournamentQualificationViewBase<TParams, TExtension>
    where TParams : LeagueQualificationViewParams<TMeta>, new()
    where TExtension : class, ITournamentQualificationViewExtension<TParams>
    where TMeta : LeagueMetaData
{
    private const float DelayBeforeReward = 0.6f;

    private readonly ILeagueProgression progression = parts.Progression;
    private readonly ITournamentFeatureActivation<LeagueMetaData, LeagueInstanceCustomData> activation =
        parts.Activation;
    private readonly IVisualInventory visualInventory = game.VisualInventory;
    private readonly IInventoryManager inventoryManager = game.InventoryManager;
    private readonly IInventoryDisplayHelper inventoryDisplayHelper = parts.Services.InventoryDisplay;
    private readonly IMainLevelsManager mainLevelsManager = game.MainLevels;
    private readonly IQualifyingLeagueTextProvider textProvider = parts.Texts;

    protected IViewPresenter ViewPresenter => viewPresenter;

    protected LeagueMetaData? MetaData => activation.GetMetaData();

    /// <summary>The league's view as its content has it; a copy is shown.</summary>
    protected abstract TView ViewTemplate { get; }

    /// <summary>Once the view shows: what else its buttons do.</summary>
    protected virtual void Shown(TView view) { }

    /// <summary>Once the reward for entering is given, with what already counts past the goal.</summary>
    protected virtual void Qualified(int pendingProgress) { }

    public bool Released { get; private set; }

    public IEnumerator Run() => Run(new EnumeratorResult<bool>());

    public IEnumerator Run(EnumeratorResult<bool> willPlayLevel)
    {
        if (activation.GetMetaData() is not { } metaData)
            yield break;
        yield return UICamera.WithInputOff(ViewReadying.Ready(() => ViewTemplate));
        var start = shownProgressInfo.LastShownQualificationProgress;
        var end = progression.GetQualifyingGoalProgress();
        // The next opening starts from here, even when this one closes before its bar has moved.
        shownProgressInfo.LastShownQualificationProgress = end;
        var required = metaData.QualifyingGoalAmount;
        var qualified = end >= required;
        var playChosen = false;
        TView view;
        UIViewManager.IUIViewStateGeneric<TView> state;
        // Its labels are made with the template's texts and given the goal's as it is initialized: each is filled
        // once, with the text that it shows.
        using (UIWidget.HoldFills())
        {
            view = Template.Copy(ViewTemplate);
            state = viewPresenter.ShowViewInstance(view);
            view.Initialize(
                new TParams
                {
                    StartingProgress = start,
                    RequiredProgress = required,
                    HasQualified = qualified,
                    TimeHasEnded = activation.TournamentShouldEnd,
                    MetaData = (TMeta)metaData,
                    TextProvider = textProvider,
                    QualificationRewards = progression.GetQualificationRewards(),
                    InventoryDisplayHelper = inventoryDisplayHelper,
                }
            );
        }
        Shown(view);
        if (!qualified)
            view.PlayClicked += () => playChosen = true;
        if (start != end)
            yield return BlockingInput(view.AnimateProgress(start, end, required));
        if (qualified && !progression.HasClaimedQualificationReward())
        {
            yield return BlockingInput(GiveReward(view));
            Qualified(progression.GetPendingLeagueProgress());
        }
        yield return state.WaitForClose();
        // The release closes the view without a close of its own.
        Released = !view.IsClosing;
        if (!qualified && playChosen && !Released)
        {
            willPlayLevel.value = true;
            mainLevelsManager.StartNextLevel();
        }
    }

    /// <summary>The claim is stored with the items' adding, before they fly, so that a kill neither loses nor repeats
    /// them; the counters stay frozen until the flight lands.</summary>
    private IEnumerator GiveReward(TView view)
    {
        yield return FiberHelper.Wait(DelayBeforeReward);
        using var animator = visualInventory.CreateAnimator(OnlyPositiveAmountFilter);
        progression.ClaimQualificationRewards(inventoryManager);
        yield return animator.Animate(view.RewardPosition, true);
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
