namespace Moravel.Story.ThemedStory;

/// <summary>The themed task list: as the main one, and a group that shows while tasks remain.</summary>
[Authored]
public sealed class ThemedBrowseTaskDisplayExtension : BrowseTaskDisplayExtension
{
    private SceneObject? incompletePivot = null;

    public override void RefreshTaskCount(int taskCount)
    {
        base.RefreshTaskCount(taskCount);
        incompletePivot?.SetActive(taskCount > 0);
    }
}
