using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;
using CorvaneModules.Tournaments;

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
    private readonly TournamentQualificationShowing showing = new(
        qualificationProgression,
        shownProgressInfo,
        visualInventory,
        inventoryManager,
        mainLevelsManager
    );

    private AttemptsTournamentQualificationView? view;

    public bool Released => showing.Released;

    public IEnumerator ShowView() => ShowView(new EnumeratorResult<bool>());

    public IEnumerator ShowView(EnumeratorResult<bool> willPlayLevel)
    {
        var assets = assetFactory.Build();
        // Its atlas, let go while a level was played, comes back before the view's first frame draws it.
        yield return UICamera.WithInputOff(assets.ReadyAttemptsTournamentQualificationView());
        showing.Open(config.QualifyingGoalAmount);
        view = assets.CreateAttemptsTournamentQualificationView();
        var state = viewMediator.ShowViewInstance(view);
        view.Initialize(
            new(
                showing.Start,
                showing.Required,
                showing.Qualified,
                activation.TournamentShouldEnd,
                config,
                qualificationProgression.GetQualificationRewards(),
                inventoryDisplayHelper
            )
        );
        yield return showing.Run(view, state, willPlayLevel);
    }
}
