/*
 * Plays a survey's pages in a loop over one shared index. Each turn creates and shows a view,
 * hands it to a page controller, waits for the player, and moves the index by what the page result
 * recorded.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Placements;

namespace CorvaneModules.Surveys;

/// <summary>
/// Every showing of a page builds a new view and controller over the same page result, so a page the player comes
/// back to keeps its answers.
/// </summary>
public sealed class SurveyController(
    IControllersFactory controllersFactory,
    IViewPresenter viewPresenter,
    ISurveyPageViewFactory pageViewFactory
) : ISurveyController
{
    public IEnumerator RunSurvey(IPlacementViewMediator placementViewMediator, SurveyResult result)
    {
        var progression = new SurveyProgression { CurrentPageIndex = 0, PageCount = result.Pages.Count };
        while (progression.CurrentPageIndex >= 0 && progression.CurrentPageIndex < result.Pages.Count)
        {
            var page = result.Pages[progression.CurrentPageIndex];
            var view = pageViewFactory.CreateSurveyPageView(page);
            var shown = viewPresenter.ShowViewInstance(view);
            var controller = controllersFactory.CreatePageViewController(
                page,
                view,
                progression,
                placementViewMediator
            );
            yield return controller.AskPageQuestions(page.Source.PageTitle, page.Layout);
            var closed = page.CloseClicked;
            // With three pages, next on index 2 gives 3, which ends the loop as complete; back on
            // index 0 would give -1 and end it incomplete.
            if (!closed)
                progression.CurrentPageIndex += page.BackClicked ? -1 : 1;
            view.Close(0);
            // Waits for the old view to be gone before the next page is shown.
            yield return shown.WaitForClose();
            if (closed)
                break;
        }
        // A closed page left the index below PageCount, so the survey is incomplete; a survey
        // without pages counts as complete, since 0 equals 0.
        result.IsComplete = progression.CurrentPageIndex == progression.PageCount;
    }
}
