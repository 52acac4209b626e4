/*
 * Derives the page position from a zero-based index and a count that the caller sets.
 */
namespace CorvaneModules.Surveys;

/// <inheritdoc cref="ISurveyProgression"/>
public sealed class SurveyProgression : ISurveyProgression
{
    public int CurrentPageIndex { get; set; }

    public int PageCount { get; set; }

    public bool IsFirstPage => CurrentPageIndex == 0;

    public bool IsLastPage => PageCount == CurrentPageIndex + 1;

    /// <summary>
    /// With 3 pages, index 2 is last and index 3 is complete.
    /// </summary>
    public bool IsComplete => CurrentPageIndex == PageCount;
}
