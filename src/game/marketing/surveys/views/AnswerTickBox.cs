/*
 * Shows one answer and passes taps on without keeping a ticked state of its own: a tap only raises
 * Clicked, and the box changes when its owner calls Refresh.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.Surveys;

/// <summary>An answer with a box that shows whether it is ticked.</summary>
[Authored]
public class AnswerTickBox : Component, ISurveyAnswerWidget
{
    public UILabel label = null!;

    public SceneObject selectedPivot = null!;

    public SceneObject deselectedPivot = null!;

    /// <summary>
    /// Starts with an empty delegate, so OnTick can raise it without subscribers.
    /// </summary>
    public event Action Clicked = delegate { };

    public virtual void Init() { }

    public void SetAnswer(string text) => label.text = text;

    public Transform GetTransform() => Transform;

    public void Refresh(bool selected)
    {
        selectedPivot.SetActive(selected);
        deselectedPivot.SetActive(!selected);
    }

    public void OnTick(UIEvent e) => Clicked();
}
