/*
 * Fills a layout with a button for each default task and passes the task of a clicked button to
 * CheatToTaskClicked, leaving the jump itself to the subscriber.
 */
using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeStory;

/// <summary>A testers' list of the tasks to jump to.</summary>
[Authored]
public sealed class TasksCheatView : UIView
{
    private TaskCompletableButton taskCompletableButtonTemplate = null!;

    private UILayout taskArea = null!;

    public Action<ITaskInfo>? CheatToTaskClicked { get; set; }

    public void RefreshActiveTasks(List<ITaskInfo> tasks)
    {
        // Counts down so that a removed child cannot shift the indices still to come.
        for (var i = taskArea.Transform.ChildCount - 1; i >= 0; i--)
            taskArea.Transform.GetChild(i).SceneObject.Destroy();
        var index = 0;
        foreach (var task in tasks.Where(task => task.ActionType == TaskType.Default))
        {
            var button = Template.Copy(taskCompletableButtonTemplate);
            button.Initialize(task);
            button.SceneObject.SetLayerRecursively(SceneObject.Layer);
            button.Transform.SetParent(taskArea.Transform, keepWorld: true);
            button.OnButtonClicked += ButtonClicked;
            // Pads to two digits, 7 to "07" and 12 to "12", so that up to 99 the names sort as
            // text in list order.
            button.SceneObject.Name = (index <= 9 ? "0" : "") + index.ToString(CultureInfo.InvariantCulture);
            index++;
        }
        taskArea.Layout();
    }

    public void ButtonClicked(TaskCompletableButton button)
    {
        if (button.Task is { } task)
            CheatToTaskClicked?.Invoke(task);
    }

    public void Dismiss(UIEvent e) => Close(0);
}
