/*
 * Holds one page's question views in a grid and forwards its buttons to the callbacks set by the
 * page's controller. Questions are added first and the columns set, then DoLayout arranges them;
 * Clear empties the grid for a new set.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.Surveys;

/// <inheritdoc cref="ISurveyPageView"/>
[Authored]
public sealed class SurveyPageView : UIView, ISurveyPageView
{
    public UILabel titleLabel = null!;

    public UIGridLayout questionContainer = null!;

    public SceneObject progressWidget = null!;

    public SceneObject nextButton = null!;

    public SceneObject backButton = null!;

    [NotAuthored]
    public string layout = "";

    public Action? CloseClicked { get; set; }

    public Action? BackClicked { get; set; }

    public Action? InfoClicked { get; set; }

    /// <summary>
    /// Looked up on the scene object at each read, and null when that object carries no such
    /// component.
    /// </summary>
    public ISurveyProgressWidget? ProgressWidget => progressWidget.Get<ISurveyProgressWidget>();

    public ISurveyNextButton? NextButton => nextButton.Get<ISurveyNextButton>();

    /// <summary>
    /// Place also numbers the child by its position, so the order of the Add calls is the order
    /// shown.
    /// </summary>
    public void Add(Transform transform) =>
        SurveyWidgetPlacement.Place(transform, questionContainer.Transform, SceneObject);

    /// <summary>
    /// Call again after adding questions or changing columns, as neither arranges the grid by
    /// itself.
    /// </summary>
    public void DoLayout(ISurveyProgression progression)
    {
        questionContainer.Layout();
        backButton.SetActive(!progression.IsFirstPage);
    }

    public void Clear()
    {
        // Copied to a list so that the loop does not walk the live children while destroying them.
        var children = questionContainer.Transform.Children.ToList();
        foreach (var child in children)
        {
            // Destruction waits for the frame's end; hidden at once, a destroyed child takes no cell meanwhile.
            child.SceneObject.SetActive(false);
            child.SceneObject.Destroy();
        }
    }

    public void SetTitle(string title) => titleLabel.text = title;

    public void SetLayout(string layout) => this.layout = layout;

    public void SetColumns(int columns) => questionContainer.numColums = columns;

    public void OnClose(UIEvent e) => CloseClicked?.Invoke();

    public void OnBack(UIEvent e) => BackClicked?.Invoke();

    public void OnInfo(UIEvent e) => InfoClicked?.Invoke();
}
