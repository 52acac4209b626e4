/*
 * Ties each piece of the tasks hub to a resource path and loads it on request, keeping no
 * reference here. Most pieces go through the private Create helper, which copies a component's
 * template; the browse view is copied as a scene object and then searched for its interface, and
 * the two ButtonAreaButton pieces are handed out uncopied.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.RurezeBrowseTasks;

namespace CorvaneModules.RurezeStory.Assets;

/// <summary>The built-in templates of the tasks hub. "Create" gives a new copy, "Get" the template itself.</summary>
public interface IAssetModel
{
    IBrowseTasksView? CreateBrowseTasksView();
    NotEnoughStarsView CreateNotEnoughStarsView();
    TaskCompletableButton CreateTaskCompletableButton();
    ButtonAreaButton GetTasksButton();
    TasksCheatView CreateTasksCheatView();
    ButtonAreaButton GetNewTaskBubble();
    TaskCompletedVisuals CreateTaskCompletedVisuals();
    StoryRewardIndicator CreateStoryRewardIndicator();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public const string BrowseTasksViewPath = "Story/BrowseTasksView";
    public const string NotEnoughStarsViewPath = "Story/NotEnoughStarsView";
    public const string TaskCompletableButtonPath = "Story/TaskCompletableButton";
    public const string TasksButtonPath = "Story/TasksButton";
    public const string TasksCheatViewPath = "Story/TasksCheatView";
    public const string NewTaskBubblePath = "Story/NewTaskBubble";
    public const string TaskCompletedVisualsPath = "Story/TaskCompletedVisuals";
    public const string StoryRewardIndicatorPath = "Story/StoryRewardIndicator";

    /// <summary>
    /// Loads a SceneObject because an interface cannot meet the Component constraint of Create. The
    /// result may be null, in which case BrowseTasksFlow ends without showing a hub.
    /// </summary>
    public IBrowseTasksView? CreateBrowseTasksView() =>
        Template.Copy(Resources.Require<SceneObject>(BrowseTasksViewPath)).Get<IBrowseTasksView>();

    public NotEnoughStarsView CreateNotEnoughStarsView() => Create<NotEnoughStarsView>(NotEnoughStarsViewPath);

    public TaskCompletableButton CreateTaskCompletableButton() =>
        Create<TaskCompletableButton>(TaskCompletableButtonPath);

    /// <summary>
    /// Changes made to the returned button land on the template itself, so copy it before altering
    /// it for one use.
    /// </summary>
    public ButtonAreaButton GetTasksButton() => Resources.Require<ButtonAreaButton>(TasksButtonPath);

    public TasksCheatView CreateTasksCheatView() => Create<TasksCheatView>(TasksCheatViewPath);

    public ButtonAreaButton GetNewTaskBubble() => Resources.Require<ButtonAreaButton>(NewTaskBubblePath);

    public TaskCompletedVisuals CreateTaskCompletedVisuals() => Create<TaskCompletedVisuals>(TaskCompletedVisualsPath);

    public StoryRewardIndicator CreateStoryRewardIndicator() => Create<StoryRewardIndicator>(StoryRewardIndicatorPath);

    /// <summary>
    /// The constraint lets a path be loaded directly as the wanted component.
    /// </summary>
    private static T Create<T>(string path)
        where T : Component => Template.Copy(Resources.Require<T>(path));
}
