using CorvaneModules.Surveys.Assets;

namespace CorvaneModules.Surveys;

/// <summary>
/// "Horizontal" puts the questions side by side; "Vertical" and the grids stack them; any other layout is taken as
/// side by side.
/// </summary>
public sealed class SurveyPageViewFactory(IAssetModel assets) : ISurveyPageViewFactory
{
    public ISurveyPageView CreateSurveyPageView(SurveyPageResult pageResult)
    {
        var questions = pageResult.AnsweredQuestions.Count;
        var (view, columns) = pageResult.Layout switch
        {
            SurveyLayouts.VERTICAL => (assets.CreateSurveyPageView(), 1),
            SurveyLayouts.GRID or SurveyLayouts.GRID_WITH_TEXT => (assets.CreateSurveyPageGridView(), 1),
            _ => (assets.CreateSurveyPageView(), questions),
        };
        view.SetColumns(columns);
        return view;
    }
}
