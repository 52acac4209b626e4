namespace CorvaneModules.Surveys;

/// <summary>Makes a fresh result for one run, with the survey's shuffles applied.</summary>
public interface ISurveyResultFactory
{
    SurveyResult Create(Survey survey);
}
