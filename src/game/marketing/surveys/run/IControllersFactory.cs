/*
 * Creates the controllers that together play one survey. The page controller is given the view,
 * page result and progression its caller already holds, so both sides work on the same objects.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Placements;

namespace CorvaneModules.Surveys;

/// <summary>Makes the controllers of one run.</summary>
public interface IControllersFactory
{
    /// <summary>
    /// SurveyController reads CloseClicked and BackClicked from the same pageResult once the page
    /// is done, so the instance passed in matters.
    /// </summary>
    ISurveyPageViewController CreatePageViewController(
        SurveyPageResult pageResult,
        ISurveyPageView pageView,
        ISurveyProgression progression,
        IPlacementViewMediator placementViewMediator
    );

    ISurveyQuestionViewController CreateQuestionViewController(SurveyQuestionResult questionResult);

    ISurveyController CreateSurveyController(IViewPresenter viewPresenter);

    ISurveyRewardViewController CreateSurveyRewardViewController(IViewPresenter viewPresenter);

    ISurveyIntroductionViewController CreateIntroductionViewController(IViewPresenter viewPresenter);

    ISurveyInfoViewController CreateInfoViewController(IViewPresenter viewPresenter);
}
