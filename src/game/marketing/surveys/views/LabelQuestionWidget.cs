using CorvaneModules.BriskUi;
using CorvaneModules.Surveys;

namespace Moravel.Surveys.Views;

/// <summary>A question as a line of text.</summary>
[Authored]
public sealed class LabelQuestionWidget : Component, ISurveyQuestionWidget
{
    public UILabel label = null!;

    public void SetQuestion(string text) => label.text = text;

    public Transform GetTransform() => Transform;
}
