using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;

namespace Moravel.Story;

/// <summary>The bubble's face: the task's icon, title and price.</summary>
public sealed class NewTaskBubble : ExtensibleVisual<INewTaskBubbleExtension>
{
    [Authored, Required]
    private TaskIconWidget iconWidget = null!;

    [Authored, Required]
    private UILabel title = null!;

    [Authored, Required]
    private UILabel starPrice = null!;

    [Authored, Required]
    private SceneObject starPivot = null!;

    public void Initialize(ITaskInfo task)
    {
        iconWidget.Task = task;
        title.text = task.GetLocalizedTitle();
        starPrice.text = task.StarsRequired.ToString(System.Globalization.CultureInfo.InvariantCulture);
        starPivot.SetActive(task.StarsRequired > 0);
        Extension?.Initialize(task);
    }
}
