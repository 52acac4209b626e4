using CorvaneModules.BriskUi;
using Moravel.Map;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.ThemedStoryEvent.Map;

/// <summary>The themed zone's buttons: the way back to the garden, the task list, and the count of themed stars in its button area.</summary>
public sealed class ThemeMapButtonsView : UIView, IMapButtonsView
{
    [Authored, Required]
    private SceneObject tasksButton = null!;

    public event Action ReturnClicked = delegate { };

    public event Action TasksClicked = delegate { };

    public event Action InfoClicked = delegate { };

    public Camera? UICamera => ViewCamera;

    public SceneObject GetButtonAreaRoot() => SceneObject;

    public void OnReturnClicked(UIEvent e) => ReturnClicked();

    public void OnTasksClicked(UIEvent e) => TasksClicked();

    public void OnInfoClicked(UIEvent e) => InfoClicked();

    /// <summary>The task list is offered only while the zone's storyline is the running one.</summary>
    public void SetButtonState(bool storyIsActive) => tasksButton.SetActive(storyIsActive);
}
