using CorvaneModules.Surveys.Assets;

namespace CorvaneModules.Surveys;

/// <summary>
/// A question of a "Horizontal" page lists its answers in one column; of a "Vertical" page, in one row; of a grid,
/// in two columns; of any other layout, in one row.
/// </summary>
public sealed class SurveyQuestionViewFactory(IAssetModel assets) : ISurveyQuestionViewFactory
{
    public ISurveyQuestionView CreateQuestionView(SurveyQuestionResult questionResult)
    {
        var answers = questionResult.Source.Answers?.Count ?? 0;
        var (view, columns) = questionResult.PageLayout switch
        {
            SurveyLayouts.HORIZONTAL => (assets.CreateSurveyVerticalQuestionView(), 1),
            SurveyLayouts.GRID => (assets.CreateSurveyGridQuestionView(), 2),
            SurveyLayouts.GRID_WITH_TEXT => ((ISurveyQuestionView)assets.CreateSurveyGridWithTextQuestionView(), 2),
            _ => (assets.CreateSurveyHorizontalQuestionView(), answers),
        };
        view.SetColumns(columns);
        return view;
    }
}
