using CorvaneModules.BriskUi;

namespace CorvaneModules.Surveys;

/// <summary>One page of questions, with its title, progress markers, next, back, info and close.</summary>
public interface ISurveyPageView : IUIView
{
    Action? CloseClicked { get; set; }

    Action? BackClicked { get; set; }

    Action? InfoClicked { get; set; }

    ISurveyProgressWidget? ProgressWidget { get; }

    ISurveyNextButton? NextButton { get; }

    void Add(Transform transform);

    void DoLayout(ISurveyProgression progression);

    void Clear();

    void SetTitle(string title);

    void SetLayout(string layout);

    void SetColumns(int columns);
}
