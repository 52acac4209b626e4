/*
 * Gives the view factories and controllers their survey views by interface, which keeps resource
 * paths out of them.
 */
namespace CorvaneModules.Surveys.Assets;

/// <summary>The survey's templates, each copied fresh.</summary>
public interface IAssetModel
{
    ISurveyQuestionView CreateSurveyQuestionView();

    SurveyWidgetDatabase GetSurveyWidgetDatabase();

    ISurveyPageView CreateSurveyPageView();

    ISurveyIntroductionView CreateSurveyIntroductionView();

    ISurveyInfoView CreateSurveyInfoView();

    /// <summary>
    /// Vertical and horizontal name the run of the answers, not the page's layout:
    /// SurveyQuestionViewFactory takes this one for a "Horizontal" page.
    /// </summary>
    ISurveyQuestionView CreateSurveyVerticalQuestionView();

    ISurveyQuestionView CreateSurveyHorizontalQuestionView();

    ISurveyQuestionView CreateSurveyGridQuestionView();

    ISurveyQuestionWithTextView CreateSurveyGridWithTextQuestionView();

    ISurveyPageView CreateSurveyPageGridView();
}
