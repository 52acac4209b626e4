using CorvaneModules.BriskUi;
using CorvaneModules.Surveys;

namespace Moravel.Surveys.Views;

/// <summary>The game's introduction: the survey's name on the ribbon.</summary>
[Authored]
public sealed class SurveyIntroductionViewExtension : Component, ISurveyIntroductionViewExtension
{
    public UILabel surveyTitle = null!;

    public UILabel GetTitle() => surveyTitle;
}
