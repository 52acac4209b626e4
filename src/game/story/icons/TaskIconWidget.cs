using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeStory;

/// <summary>A place in a view that shows a task's icon.</summary>
public interface ITaskIconWidget
{
    event Action TaskChanged;

    ITaskInfo? Task { get; set; }

    void SetIcon(Texture texture);
}

/// <summary>Shows the icon of the task it is given, as soon as the icon is there.</summary>
public sealed class TaskIconWidget : Component, ITaskIconWidget
{
    public event Action TaskChanged = delegate { };

    public ITaskInfo? Task
    {
        get;
        set
        {
            field = value;
            TaskChanged();
        }
    }

    /// <summary>The quad stays clear until its first icon arrives, so that no blank square shows.</summary>
    public void SetIcon(Texture texture)
    {
        if (Get<UITextureQuad>() is not { } quad)
            return;
        quad.SetTexture(texture);
        quad.Color = quad.Color with { A = 1 };
    }
}

/// <summary>Asks for a widget's icon, and asks again whenever icons arrive until it has one.</summary>
public sealed class TaskIconWidgetController
{
    private readonly ITaskIconWidget widget;
    private readonly ITaskIconLoader loader;
    private bool waitingForLoad;

    public TaskIconWidgetController(ITaskIconWidget widget, ITaskIconLoader loader)
    {
        (this.widget, this.loader) = (widget, loader);
        widget.TaskChanged += TrySetTaskIcon;
    }

    public void Destroy()
    {
        widget.TaskChanged -= TrySetTaskIcon;
        if (waitingForLoad)
            loader.IconsLoaded -= TrySetTaskIcon;
        waitingForLoad = false;
    }

    private void TrySetTaskIcon()
    {
        if (widget.Task is not { } task)
            return;
        var icon = loader.GetIconForTask(task);
        if (icon == null || !icon.IsAlive())
        {
            if (!waitingForLoad)
                loader.IconsLoaded += TrySetTaskIcon;
            waitingForLoad = true;
            return;
        }
        if (waitingForLoad)
            loader.IconsLoaded -= TrySetTaskIcon;
        waitingForLoad = false;
        widget.SetIcon(icon);
    }
}

/// <summary>Gives every task icon widget its controller for as long as it lives.</summary>
public sealed class TaskIconWidgetHandler(ITaskIconLoader loader)
    : ComponentLifecycleHandler<TaskIconWidget>(InitializationTiming.Created)
{
    private readonly Dictionary<TaskIconWidget, TaskIconWidgetController> controllers = new(
        ReferenceEqualityComparer.Instance
    );

    protected override void InitializeComponent(TaskIconWidget component)
    {
        if (controllers.Remove(component, out var earlier))
            earlier.Destroy();
        controllers[component] = new TaskIconWidgetController(component, loader);
    }

    protected override void TeardownComponent(TaskIconWidget component)
    {
        if (controllers.Remove(component, out var controller))
            controller.Destroy();
    }
}
