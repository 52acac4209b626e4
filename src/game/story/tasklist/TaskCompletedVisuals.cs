using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeStory;

/// <summary>How the widget of the task just completed leaves the list.</summary>
public interface ITaskCompletedVisualsExtension
{
    IEnumerator AnimateCompleted(Vector3 endPosition);
}

/// <summary>The task completed since the hub was last opened, shown at the top of the list.</summary>
[Authored]
public sealed class TaskCompletedVisuals : ExtensibleVisual<ITaskCompletedVisualsExtension>
{
    private UILabel title = null!;

    private TaskIconWidget iconWidget = null!;

    public void Initialize(ITaskInfo task)
    {
        iconWidget.Task = task;
        title.text = task.GetLocalizedTitle();
    }

    public IEnumerator AnimateCompleted(Vector3 endPosition)
    {
        if (Extension is { } extension)
            yield return extension.AnimateCompleted(endPosition);
    }
}
