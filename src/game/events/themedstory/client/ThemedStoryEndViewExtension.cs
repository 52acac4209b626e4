using CorvaneModules.BriskUi;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Views;

namespace ThemedStoryClient;

/// <summary>Names the event that ended in the end view's frame.</summary>
public sealed class ThemedStoryEndViewExtension : Component, IThemedStoryEndViewExtension
{
    [Authored, Required]
    private DialogFrame dialogFrame = null!;

    public void Initialize(IThemedStoryFeatureSetup featureSetup) =>
        dialogFrame.Title = featureSetup.GetLocalizedFeatureTitle();
}
