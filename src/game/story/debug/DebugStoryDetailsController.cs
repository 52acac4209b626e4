namespace CorvaneModules.RurezeStory;

/// <summary>Puts an "[Intro]" label on screen while an intro task plays, for testers.</summary>
public sealed class DebugStoryDetailsController : IDebugStoryDetailsController
{
    public const string ViewPath = "Views/DebugStoryDetailsView";

    private DebugStoryDetailsView? debugStoryDetailsView;
    private SceneObject? go;

    /// <summary>The label follows the story's events, which nothing hands it here.</summary>
    public void SetActiveStoryController(IStoryController? controller) { }

    public void OnTaskStarted(ITaskInfo task)
    {
        if (task.ActionType != TaskType.Intro)
            return;
        if (go == null || !go.IsAlive())
        {
            go = Template.Copy(Resources.Require<SceneObject>(ViewPath));
            debugStoryDetailsView = go.Get<DebugStoryDetailsView>();
        }
        debugStoryDetailsView?.ToggleIntroLabel(true);
    }

    public void OnTaskEnded(ITaskInfo task)
    {
        if (go != null && go.IsAlive())
            go.Destroy();
        (go, debugStoryDetailsView) = (null, null);
    }
}
