/*
 * Dresses the convert-stars view for the given storyline when Initialize is called, and reports a
 * fixed gold tier for its gift.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Views;
using Orvelind.Engine.Animation;

namespace ThemedStoryClient;

/// <summary>The winter look of the convert-stars view, its title, and the gift's tier.</summary>
[Authored]
public sealed class ThemedStoryConvertStarsViewExtension : Component, IThemedStoryConvertStarsViewExtension
{
    public const string ChristmasSkin = "Xmas";

    private SkeletonPlayer? skeleton = null;

    private DialogFrame dialogFrame = null!;

    public GiftRewardTier RewardTier => GiftRewardTier.Gold;

    public void Initialize(IThemedStoryFeatureSetup featureSetup)
    {
        // Only the storyline with the id "Christmas" changes the skin; others keep the one the
        // template was made with, and a template without a skeleton skips this.
        if (featureSetup.StorylineId == "Christmas")
            skeleton?.Skeleton.SetSkin(ChristmasSkin);
        dialogFrame.Title = featureSetup.GetLocalizedFeatureTitle();
    }
}
