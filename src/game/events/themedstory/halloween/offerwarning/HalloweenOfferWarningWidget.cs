using CorvaneModules.ComponentLifecycle;
using CorvaneModules.RurezeStory;

namespace ThemedStoryClient;

/// <summary>Marks a part of a view that only a player far into the main story sees.</summary>
public sealed class HalloweenOfferWarningWidget : Component;

/// <summary>Shows each <see cref="HalloweenOfferWarningWidget"/> only past the main story's thirtieth day.</summary>
public sealed class HalloweenOfferWarningWidgetController(IStorylineProgression mainStoryline)
    : ComponentLifecycleHandler<HalloweenOfferWarningWidget>
{
    protected override void InitializeComponent(HalloweenOfferWarningWidget widget) =>
        widget.SceneObject.SetActive(mainStoryline.CurrentChapter >= HalloweenOfferWarningPopup.MinimumMainChapter);
}
