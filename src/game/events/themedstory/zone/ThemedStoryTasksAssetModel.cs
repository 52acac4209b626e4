/*
 * Wraps another asset model and replaces part of it. Three methods copy themed templates from the
 * resources, while the others hand the call to the wrapped story model, so changes there show up
 * here as well.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Assets;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The story's task list in the fair's looks: its view, cards and star are the fair's, the rest the garden's.</summary>
public sealed class ThemedStoryTasksAssetModel(IAssetModel story) : IAssetModel
{
    /// <summary>
    /// This template is loaded as a plain scene object and the view is then looked up on the copy,
    /// so callers must allow for null.
    /// </summary>
    public IBrowseTasksView? CreateBrowseTasksView() =>
        Template.Copy(Resources.Require<SceneObject>("ThemedStoryEvent/ThemedBrowseTasksView")).Get<IBrowseTasksView>();

    public NotEnoughStarsView CreateNotEnoughStarsView() =>
        Template.Copy(Resources.Require<NotEnoughStarsView>("ThemedStoryEvent/ThemedNotEnoughStarsView"));

    public TaskCompletableButton CreateTaskCompletableButton() =>
        Template.Copy(Resources.Require<TaskCompletableButton>("ThemedStoryEvent/ThemedTaskCompletableButton"));

    /// <summary>
    /// From here on the wrapped model answers.
    /// </summary>
    public ButtonAreaButton GetTasksButton() => story.GetTasksButton();

    public TasksCheatView CreateTasksCheatView() => story.CreateTasksCheatView();

    public ButtonAreaButton GetNewTaskBubble() => story.GetNewTaskBubble();

    public TaskCompletedVisuals CreateTaskCompletedVisuals() => story.CreateTaskCompletedVisuals();

    public StoryRewardIndicator CreateStoryRewardIndicator() => story.CreateStoryRewardIndicator();
}
