using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.ViewComponents;

/// <summary>The look of a button into a themed zone, added on its template by the game.</summary>
public interface IFeatureAccessButtonExtension
{
    /// <summary>The storyline the button now leads to; empty when it leads nowhere.</summary>
    void HandleStorylineChanged(string storylineId);
}

/// <summary>A button into a themed zone: shown while it leads to a storyline, hidden while it leads nowhere.</summary>
public sealed class FeatureAccessButton : ExtensibleVisual<IFeatureAccessButtonExtension>
{
    public void StartListening(IFeatureAccessButtonController controller)
    {
        HandleVisibleStorylineChanged(controller.GetVisibleStoryline());
        controller.VisibleStorylineChanged += HandleVisibleStorylineChanged;
    }

    public void StopListening(IFeatureAccessButtonController controller) =>
        controller.VisibleStorylineChanged -= HandleVisibleStorylineChanged;

    public void HandleVisibleStorylineChanged(string? storylineId)
    {
        if (!this.IsAlive())
            return;
        var id = storylineId ?? "";
        SceneObject.SetActive(id.Length > 0);
        Extension?.HandleStorylineChanged(id);
    }
}
