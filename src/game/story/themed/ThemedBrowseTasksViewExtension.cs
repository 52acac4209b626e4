namespace Moravel.Story.ThemedStory;

/// <summary>What the themed hub view asks of its skin around the progress animation.</summary>
public interface IThemedBrowseTasksViewExtension
{
    void StartAnimateProgress();
    void EndAnimateProgress();
}

/// <summary>Hides the currency counter while the themed hub's progress animates.</summary>
[Authored]
public class ThemedBrowseTasksViewExtension : Component, IThemedBrowseTasksViewExtension
{
    private SceneObject currencyArea = null!;

    public virtual void StartAnimateProgress() => currencyArea.SetActive(false);

    public virtual void EndAnimateProgress() => currencyArea.SetActive(true);
}
