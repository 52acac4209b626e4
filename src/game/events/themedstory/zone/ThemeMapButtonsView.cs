using CorvaneModules.BriskUi;
using Moravel.Map;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.ThemedStoryEvent.Map;

/// <summary>The themed zone's buttons: the way back to the garden, the task list, and the count of themed stars.</summary>
public sealed class ThemeMapButtonsView : UIView, IMapButtonsView
{
    [Authored, Required]
    private UILabel starsLabel = null!;

    [Authored, Required]
    private SceneObject tasksButton = null!;

    public event Action ReturnClicked = delegate { };

    public event Action TasksClicked = delegate { };

    public Camera? UICamera => ViewCamera;

    public SceneObject GetButtonAreaRoot() => SceneObject;

    public void OnReturnClicked(UIEvent e) => ReturnClicked();

    public void OnTasksClicked(UIEvent e) => TasksClicked();

    public void SetStars(int stars) =>
        starsLabel.text = stars.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The task list is offered only while the zone's storyline is the running one.</summary>
    public void SetButtonState(bool storyIsActive) => tasksButton.SetActive(storyIsActive);
}
