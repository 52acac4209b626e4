namespace CorvaneModules.Surveys;

/// <summary>The page view of a page's layout, with its question columns set.</summary>
public interface ISurveyPageViewFactory
{
    ISurveyPageView CreateSurveyPageView(SurveyPageResult pageResult);
}

/// <summary>The question view of its page's layout, with its answer columns set.</summary>
public interface ISurveyQuestionViewFactory
{
    ISurveyQuestionView CreateQuestionView(SurveyQuestionResult questionResult);
}
