namespace CorvaneModules.Surveys;

/// <summary>Where the player is among the pages.</summary>
public interface ISurveyProgression
{
    int CurrentPageIndex { get; }

    int PageCount { get; }

    bool IsFirstPage { get; }

    bool IsLastPage { get; }

    bool IsComplete { get; }
}
