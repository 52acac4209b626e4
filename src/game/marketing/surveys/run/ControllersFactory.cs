/*
 * Wires the survey's controllers by hand from services injected once, while callers supply what
 * belongs to a run: results, views and presenters. Each call makes a new controller. The factory
 * passes itself on to the survey and page controllers, so they can create the next level down
 * without knowing its dependencies.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Placements;
using CorvaneModules.Surveys.Assets;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.Surveys;

/// <inheritdoc cref="IControllersFactory"/>
public sealed class ControllersFactory(
    IAssetModel assetModel,
    ISurveyWidgetFactory widgetFactory,
    ILocalizedStringInfoGetter textGetter,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory inventoryTransactionFactory,
    ISurveyQuestionViewFactory questionViewFactory,
    ISurveyPageViewFactory pageViewFactory
) : IControllersFactory
{
    /// <summary>
    /// The result is shared, not copied here: the controller writes the clicks into it, and the
    /// caller must keep the same object to read them.
    /// </summary>
    public ISurveyPageViewController CreatePageViewController(
        SurveyPageResult pageResult,
        ISurveyPageView pageView,
        ISurveyProgression progression,
        IPlacementViewMediator placementViewMediator
    ) => new SurveyPageViewController(progression, this, pageView, pageResult, placementViewMediator, textGetter);

    /// <summary>
    /// Called once per question of a page; the view is made later, in the controller's
    /// CreateQuestion.
    /// </summary>
    public ISurveyQuestionViewController CreateQuestionViewController(SurveyQuestionResult questionResult) =>
        new SurveyQuestionViewController(textGetter, widgetFactory, questionViewFactory, questionResult);

    public ISurveyController CreateSurveyController(IViewPresenter viewPresenter) =>
        new SurveyController(this, viewPresenter, pageViewFactory);

    public ISurveyRewardViewController CreateSurveyRewardViewController(IViewPresenter viewPresenter) =>
        new SurveyRewardViewController(rewardFlowFactory, inventoryTransactionFactory);

    public ISurveyIntroductionViewController CreateIntroductionViewController(IViewPresenter viewPresenter) =>
        new SurveyIntroductionViewController(assetModel, viewPresenter, textGetter);

    /// <summary>
    /// The page controller passes its placement mediator as the presenter.
    /// </summary>
    public ISurveyInfoViewController CreateInfoViewController(IViewPresenter viewPresenter) =>
        new SurveyInfoViewController(assetModel, viewPresenter);
}
