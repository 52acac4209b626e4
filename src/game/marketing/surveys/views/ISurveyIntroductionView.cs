using CorvaneModules.BriskUi;

namespace CorvaneModules.Surveys;

/// <summary>Asks whether the player will take the survey.</summary>
public interface ISurveyIntroductionView : IUIView
{
    event Action CloseClicked;

    event Action OkClicked;

    void SetText(string text);

    void SetTitle(string text);
}

/// <summary>The game's dressing of the introduction: where its title goes.</summary>
public interface ISurveyIntroductionViewExtension
{
    UILabel GetTitle();
}

/// <summary>What the survey is for and what becomes of the answers.</summary>
public interface ISurveyInfoView : IUIView
{
    event Action CloseClicked;
}
