using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Views;

namespace ThemedStoryClient;

/// <summary>The end-of-levels view's poster of the event and its words, which name the event.</summary>
[Authored]
public sealed class ThemedStoryEndOfLevelsViewExtension : Component, IThemedStoryEndOfLevelsViewExtension
{
    private UITextureQuad? featureImage = null;

    private UILabel descriptionLabel = null!;

    /// <summary>The words, with {0} for the event's title.</summary>
    [LocalizedStringField]
    private string descriptionFormat = "";

    public void Initialize(IThemedStoryFeatureSetup featureSetup)
    {
        if (featureSetup is ThemedStoryFeatureSetup setup)
            FeatureImage.Show(setup.RequirementsViewTextureAsset, featureImage);
        descriptionLabel.text = string.Format(L.Get(descriptionFormat), featureSetup.GetLocalizedFeatureTitle());
    }
}
