using CorvaneModules.BriskUi;

namespace CorvaneModules.LocationHub;

/// <summary>The locked button of an upcoming themed storyline: its name, and the day that opens it.</summary>
public sealed class ThemedStoryTeaserButton : LocationHubButton
{
    [Authored, Required]
    private UILabel storyNameLabel = null!;

    [Authored, Required]
    private UILabel unlockDescriptionLabel = null!;

    public void SetTeaseText(string unlockDescription, string storyName)
    {
        unlockDescriptionLabel.text = unlockDescription;
        storyNameLabel.text = storyName;
    }
}
