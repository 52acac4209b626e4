using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <inheritdoc cref="ILeagueQualificationViewController"/>
/// <remarks>A league supplies its view, made new for each showing by its asset model, and the explanation that its
/// info button opens. The view is readied over the two frames before it shows, with input off
/// (<see cref="ViewReadying"/>): the one-life league's opened in the garden's rest as the league started, and its
/// reading, making and the glyphs of its texts in one frame were among the slowest frames of a day with the events
/// running.</remarks>
/// <typeparam name="TView">The league's qualification view.</typeparam>
/// <typeparam name="TParams">What the view shows.</typeparam>
/// <typeparam name="TExtension">The view's extension.</typeparam>
/// <typeparam name="TMeta">The league's instance metadata.</typeparam>
public abstract class LeagueQualificationViewControllerBase<TView, TParams, TExtension, TMeta>(
    LeagueQualificationSources sources
) : ILeagueQualificationViewController
    where TView : LeagueQualificationView<TParams, TExtension>
    where TParams : LeagueQualificationViewParams<TMeta>, new()
    where TExtension : class, ITournamentQualificationViewExtension<TParams>
    where TMeta : LeagueMetaData
{
    private readonly IViewPresenter viewPresenter = sources.ViewPresenter;
    private readonly ITournamentFeatureActivation<LeagueMetaData, LeagueInstanceCustomData> activation = sources
        .Parts
        .Activation;
    private readonly IInventoryDisplayHelper inventoryDisplayHelper = sources.Parts.Services.InventoryDisplay;
    private readonly IQualifyingLeagueTextProvider textProvider = sources.Parts.Texts;
    private readonly ILeagueProgression progression = sources.Parts.Progression;
    private readonly TournamentQualificationShowing showing = new(
        sources.Parts.Progression,
        sources.ShownProgress,
        sources.Game.VisualInventory,
        sources.Game.InventoryManager,
        sources.Game.MainLevels
    );

    protected LeagueMetaData? MetaData => activation.GetMetaData();

    /// <summary>Readies the template that <see cref="CreateView"/> copies, over the frames before it shows.</summary>
    protected abstract IEnumerator ReadyView();

    /// <summary>A new copy of the league's view, for one showing; it goes when the view closes.</summary>
    protected abstract TView CreateView();

    /// <summary>A new copy of the league's explanation, for one showing.</summary>
    protected abstract LeagueQualificationInfoViewBase<TMeta> CreateInfoView();

    /// <summary>Once the reward for entering is given, with what already counts past the goal.</summary>
    protected virtual void Qualified(int pendingProgress) { }

    public bool Released => showing.Released;

    /// <summary>Every tap opens one more explanation over this view; none counts as a showing of the league's start.</summary>
    public void ShowInfoView() => CreateInfoView().Show(viewPresenter, (TMeta?)MetaData);

    public IEnumerator Run() => Run(new EnumeratorResult<bool>());

    public IEnumerator Run(EnumeratorResult<bool> willPlayLevel)
    {
        if (activation.GetMetaData() is not { } metaData)
            yield break;
        yield return UICamera.WithInputOff(ReadyView());
        showing.Open(metaData.QualifyingGoalAmount);
        TView view;
        UIViewManager.IUIViewStateGeneric<TView> state;
        // Its labels are made with the template's texts and given the goal's as it is initialized: each is filled
        // once, with the text that it shows.
        using (UIWidget.HoldFills())
        {
            view = CreateView();
            state = viewPresenter.ShowViewInstance(view);
            view.Initialize(
                new TParams
                {
                    StartingProgress = showing.Start,
                    RequiredProgress = showing.Required,
                    HasQualified = showing.Qualified,
                    TimeHasEnded = activation.TournamentShouldEnd,
                    MetaData = (TMeta)metaData,
                    TextProvider = textProvider,
                    QualificationRewards = progression.GetQualificationRewards(),
                    InventoryDisplayHelper = inventoryDisplayHelper,
                }
            );
        }
        view.InfoClicked += ShowInfoView;
        yield return showing.Run(view, state, willPlayLevel, () => Qualified(progression.GetPendingLeagueProgress()));
    }
}

/// <summary>What every league's qualification view controller is made with: where it shows its view, the game's
/// services, the league's parts and what the player saw of the goal last.</summary>
public sealed record LeagueQualificationSources(
    IViewPresenter ViewPresenter,
    LeagueBootServices Game,
    LeagueParts Parts,
    ILeagueShownProgressInfo ShownProgress
);
