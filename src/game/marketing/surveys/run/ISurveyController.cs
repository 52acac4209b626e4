using CorvaneModules.Placements;

namespace CorvaneModules.Surveys;

/// <summary>Runs the pages of a survey, one at a time, until the player closes it or goes on from the last.</summary>
public interface ISurveyController
{
    IEnumerator RunSurvey(IPlacementViewMediator placementViewMediator, SurveyResult result);
}

/// <summary>Asks whether the player will take the survey.</summary>
public interface ISurveyIntroductionViewController
{
    IEnumerator ShowIntroduction(
        LocalizedString surveyName,
        LocalizedString surveyIntroduction,
        EnumeratorResult<bool> result
    );
}

/// <summary>Grants a completed survey's reward and shows it.</summary>
public interface ISurveyRewardViewController
{
    IEnumerator GiveReward(ISurveyReward reward, string rewardText);
}

/// <summary>Shows the information page over a page of questions.</summary>
public interface ISurveyInfoViewController
{
    Action? CloseClicked { get; set; }

    IEnumerator ShowInfo(EnumeratorResult<bool> result);
}

/// <summary>Builds one page's questions and waits for close, back or an accepted next.</summary>
public interface ISurveyPageViewController
{
    IEnumerator AskPageQuestions(LocalizedString pageTitle, string layout);
}

/// <summary>One question's view, its widgets and its answers.</summary>
public interface ISurveyQuestionViewController
{
    void CreateQuestion(ISurveyPageView pageView);

    event Action SelectedAnswersChanged;

    void DoLayout();
}
