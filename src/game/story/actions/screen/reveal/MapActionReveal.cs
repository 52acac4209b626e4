using ConfigSchema;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>
/// The before-and-after moment of a restoration: the chapter's props are photographed in their neglected looks, and
/// the player's touch wipes the photograph away over the restored garden. Skipping stops here, and it leaves the
/// screen black for the next step to fade in.
/// </summary>
[Authored]
public sealed class MapActionReveal : MapAction, IRectAction
{
    private Rect zoomTarget;

    private int[] otherChaptersWithRelevantProps = [];

    private string[] propIdsToIgnore = [];

    public Rect Target
    {
        get => zoomTarget;
        set => zoomTarget = value;
    }

    /// <summary>Earlier chapters of the storyline whose props are revealed too.</summary>
    public int[] OtherChaptersWithRelevantProps
    {
        get => otherChaptersWithRelevantProps;
        set => otherChaptersWithRelevantProps = value;
    }

    public string[] PropIdsToIgnore
    {
        get => propIdsToIgnore;
        set => propIdsToIgnore = value;
    }

    public override bool IsAllowedWhenSkipping => true;
    public override bool ResetsSkipping => true;
}

/// <summary>Whether reveals play at all.</summary>
public interface IRevealRules
{
    bool ShouldFeatureBeUsed { get; set; }
}

/// <inheritdoc/>
public sealed class RevealRules : IRevealRules
{
    public bool ShouldFeatureBeUsed { get; set; } = true;
}

/// <summary>How reveals are served.</summary>
[ConfigProvider("RevealConfig")]
public sealed class RevealConfig
{
    [JsonSerializable("DisableForLowTier"), Description("Leave reveals out on the weakest devices")]
    public bool DisableForLowTier { get; set; }
}
