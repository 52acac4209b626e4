/*
 * Fills the bubble's widgets from one task and then hands the same task to the extension, if there
 * is one.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;

namespace Moravel.Story;

/// <summary>The bubble's face: the task's icon, title and price.</summary>
[Authored]
public sealed class NewTaskBubble : ExtensibleVisual<INewTaskBubbleExtension>
{
    private TaskIconWidget iconWidget = null!;

    private UILabel title = null!;

    private UILabel starPrice = null!;

    private SceneObject starPivot = null!;

    public void Initialize(ITaskInfo task)
    {
        iconWidget.Task = task;
        title.text = task.GetLocalizedTitle();
        starPrice.text = task.StarsRequired.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A task that costs 0 stars hides the star pivot, though its price text is still set.
        starPivot.SetActive(task.StarsRequired > 0);
        Extension?.Initialize(task);
    }
}
