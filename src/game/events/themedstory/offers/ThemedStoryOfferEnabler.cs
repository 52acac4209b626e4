using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.Offers;

/// <summary>What a visual marked for an offer tier shows once that tier is owned.</summary>
public interface IThemedStoryOfferEnablerExtension
{
    void Enabled();
}

/// <summary>
/// Marks a visual as belonging to one offer tier of one storyline; it is switched on when that tier is owned, and
/// stays on.
/// </summary>
[Authored]
public sealed class ThemedStoryOfferEnabler : ExtensibleVisual<IThemedStoryOfferEnablerExtension>
{
    private string storyLineId = "";

    private int tierIndex = 0;

    public string StoryLineId => storyLineId;

    public int TierIndex => tierIndex;

    public void Enable() => Extension?.Enabled();
}
