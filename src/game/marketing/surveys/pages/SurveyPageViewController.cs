/*
 * Runs one visit to a page as a coroutine. AskPageQuestions builds and lays out the questions,
 * then polls flags on the page result, which the view's button callbacks set. The caller reads the
 * outcome from that same result, where the question controllers also record the answers.
 */
using CorvaneModules.Placements;

namespace CorvaneModules.Surveys;

/// <summary>
/// Builds a page's questions, keeps next greyed until every question has an answer, shows the information page on
/// request, and ends on close, back or an accepted next.
/// </summary>
public sealed class SurveyPageViewController(
    ISurveyProgression progression,
    IControllersFactory controllersFactory,
    ISurveyPageView pageView,
    SurveyPageResult pageResult,
    IPlacementViewMediator placementViewMediator,
    ILocalizedStringInfoGetter textGetter
) : ISurveyPageViewController
{
    /// <summary>
    /// Kept so that layout can run in a second pass; it is only added to, which suits one
    /// AskPageQuestions call per controller.
    /// </summary>
    private readonly List<ISurveyQuestionViewController> questionControllers = [];

    /// <summary>True for a page without questions.</summary>
    public bool AllQuestionsAnswered => pageResult.AnsweredQuestions.All(question => question.Answers.Count > 0);

    public IEnumerator AskPageQuestions(LocalizedString pageTitle, string layout)
    {
        pageView.Clear();
        // Clears the clicks of an earlier visit, which would otherwise end this one at once; the
        // answers stay.
        pageResult.Reset();
        pageView.SetLayout(layout);
        pageView.SetTitle(textGetter.GetLocalizedString(pageTitle));
        foreach (var question in pageResult.AnsweredQuestions)
        {
            var controller = controllersFactory.CreateQuestionViewController(question);
            questionControllers.Add(controller);
            controller.CreateQuestion(pageView);
            // Subscribed after CreateQuestion has attached the answer widgets' handlers, so a tap
            // refreshes those first and the next button last.
            controller.SelectedAnswersChanged += RefreshNextButton;
        }
        // Layout waits until the questions have all been added, the page first and then each
        // question within it.
        pageView.DoLayout(progression);
        foreach (var controller in questionControllers)
            controller.DoLayout();
        pageView.ProgressWidget?.Refresh(progression);
        RefreshNextButton();
        yield return WaitForUserInteraction();
    }

    private void RefreshNextButton() => pageView.NextButton?.Refresh(AllQuestionsAnswered, progression);

    private IEnumerator WaitForUserInteraction()
    {
        pageView.CloseClicked = () => pageResult.CloseClicked = true;
        pageView.BackClicked = () => pageResult.BackClicked = true;
        pageView.InfoClicked = () => pageResult.InfoOpened = true;
        pageView
            .NextButton
            ?.Clicked = () =>
            {
                // Checked again at the click, so a press while a question lacks an answer does
                // nothing.
                if (AllQuestionsAnswered)
                    pageResult.NextClicked = true;
            };
        while (true)
        {
            // Tested before the closing check, so an accepted next is not also marked as a close
            // when the view goes away in the same step.
            if (pageResult.CloseClicked || pageResult.NextClicked || pageResult.BackClicked)
                yield break;
            // A page closed without its buttons (all views closed at once) counts as closed.
            if (pageView.IsClosing || pageView is Component { SceneObject.ActiveInHierarchy: false })
            {
                pageResult.CloseClicked = true;
                yield break;
            }
            // The info page runs inside this wait, so the page's own flags are not looked at until
            // it ends.
            if (pageResult.InfoOpened)
                yield return ShowInfoView();
            else
                yield return null;
        }
    }

    private IEnumerator ShowInfoView()
    {
        var info = controllersFactory.CreateInfoViewController(placementViewMediator);
        // Clearing the flag returns the loop to plain waiting; while it stays set, the loop shows
        // the info page again.
        info.CloseClicked = () => pageResult.InfoOpened = false;
        yield return info.ShowInfo(new EnumeratorResult<bool>());
    }
}
