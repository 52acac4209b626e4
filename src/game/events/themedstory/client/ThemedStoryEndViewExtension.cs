using CorvaneModules.BriskUi;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Views;

namespace ThemedStoryClient;

/// <summary>Names the event that ended in the end view's frame.</summary>
[Authored]
public sealed class ThemedStoryEndViewExtension : Component, IThemedStoryEndViewExtension
{
    private DialogFrame dialogFrame = null!;

    public void Initialize(IThemedStoryFeatureSetup featureSetup) =>
        dialogFrame.Title = featureSetup.GetLocalizedFeatureTitle();
}
