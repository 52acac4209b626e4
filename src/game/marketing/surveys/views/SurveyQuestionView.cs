/*
 * Holds a question's text and its answers in two separate containers. Widgets are placed first, on
 * this view's layer and numbered in the order added, and DoLayout then arranges both containers.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.Surveys;

/// <inheritdoc cref="ISurveyQuestionView"/>
[Authored]
public class SurveyQuestionView : Component, ISurveyQuestionView
{
    public UILayout questionContainer = null!;

    /// <summary>Must be a grid: the page's layout sets its columns.</summary>
    public UILayout answersContainer = null!;

    [NotAuthored]
    public string pageLayout = "";

    public void AddQuestion(ISurveyQuestionWidget questionWidget) =>
        SurveyWidgetPlacement.Place(questionWidget.GetTransform(), questionContainer.Transform, SceneObject);

    public void AddAnswer(ISurveyAnswerWidget answerWidget) =>
        SurveyWidgetPlacement.Place(answerWidget.GetTransform(), answersContainer.Transform, SceneObject);

    /// <summary>
    /// HorizontalSurveyQuestionView extends this and calls it before setting its divider; an
    /// override that skips the base call leaves both containers unarranged.
    /// </summary>
    public virtual void DoLayout()
    {
        questionContainer.Layout();
        answersContainer.Layout();
    }

    public Transform GetTransform() => Transform;

    public void SetLayout(string layout) => pageLayout = layout;

    /// <summary>
    /// The field is typed as any layout, so a template with another kind is only found out here, by
    /// an exception naming the view.
    /// </summary>
    public void SetColumns(int numColumns) =>
        (
            answersContainer as UIGridLayout
            ?? throw new InvalidOperationException($"The answers of {SceneObject.Name} are not in a grid.")
        ).numColums = numColumns;
}
