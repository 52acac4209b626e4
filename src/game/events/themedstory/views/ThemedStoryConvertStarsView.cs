using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>The game's look of the view that turns leftover themed stars into a gift, and the gift's tier.</summary>
public interface IThemedStoryConvertStarsViewExtension
{
    void Initialize(IThemedStoryFeatureSetup featureSetup);

    GiftRewardTier RewardTier { get; }
}

/// <summary>
/// At the end of an unfinished themed event, shows the stars that are left and where they fly; the end flow waits
/// for its confirm click.
/// </summary>
[Authored]
public sealed class ThemedStoryConvertStarsView : ExtensibleView<IThemedStoryConvertStarsViewExtension>
{
    private Transform starDestination = null!;

    public event Action ConfirmClicked = delegate { };

    public Transform StarDestination => starDestination;

    public GiftRewardTier RewardTier => Extension?.RewardTier ?? GiftRewardTier.Gold;

    public void Initialize(IThemedStoryFeatureSetup featureSetup) => Extension?.Initialize(featureSetup);

    public void ConfirmClick(UIEvent e) => ConfirmClicked();
}
