/*
 * Loads survey assets by fixed resource paths. The view methods go through Create, which copies
 * the template and finds the requested interface on the copy, so each call gives a view of its
 * own.
 */
using CorvaneModules.AssetModels;

namespace CorvaneModules.Surveys.Assets;

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : IAssetModel
{
    public ISurveyQuestionView CreateSurveyQuestionView() => Create<ISurveyQuestionView>("Surveys/SurveyQuestionView");

    /// <summary>
    /// Returned as loaded, without Template.Copy, so a change made to it would not be confined to
    /// one caller.
    /// </summary>
    public SurveyWidgetDatabase GetSurveyWidgetDatabase() =>
        Resources.Require<SurveyWidgetDatabase>("Surveys/SurveyWidgetDatabase");

    public ISurveyPageView CreateSurveyPageView() => Create<ISurveyPageView>("Surveys/SurveyPageView");

    public ISurveyIntroductionView CreateSurveyIntroductionView() =>
        Create<ISurveyIntroductionView>("Surveys/SurveyIntroductionView");

    public ISurveyInfoView CreateSurveyInfoView() => Create<ISurveyInfoView>("Surveys/SurveyInfoView");

    /// <summary>
    /// Used for questions on a "Horizontal" page: the questions stand side by side there, so each
    /// lists its answers downwards.
    /// </summary>
    public ISurveyQuestionView CreateSurveyVerticalQuestionView() =>
        Create<ISurveyQuestionView>("Surveys/SurveyVerticalQuestionView");

    public ISurveyQuestionView CreateSurveyHorizontalQuestionView() =>
        Create<ISurveyQuestionView>("Surveys/SurveyHorizontalQuestionView");

    public ISurveyQuestionView CreateSurveyGridQuestionView() =>
        Create<ISurveyQuestionView>("Surveys/SurveyGridQuestionView");

    public ISurveyQuestionWithTextView CreateSurveyGridWithTextQuestionView() =>
        Create<ISurveyQuestionWithTextView>("Surveys/SurveyGridWithTextQuestionView");

    public ISurveyPageView CreateSurveyPageGridView() => Create<ISurveyPageView>("Surveys/SurveyPageGridView");

    /// <summary>
    /// The copy is made before the lookup, so callers fill and lay out the copy and not the loaded
    /// template.
    /// </summary>
    private static T Create<T>(string path)
        where T : class =>
        TypeQuery.FindImplementationOfTypeOnAsset<T>(Template.Copy(Resources.Require<SceneObject>(path)));
}
