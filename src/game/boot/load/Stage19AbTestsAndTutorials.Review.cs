using CorvaneModules.AppStoreLauncher;
using CorvaneModules.AskForReview;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;

namespace Moravel.Booting;

internal sealed partial class Stage19AbTestsAndTutorials
{
    /// <summary>The rating prompt at the map's rest, whose feedback goes to the player's support conversation.</summary>
    private void LoadReview() =>
        new AskForReviewSystemBuilder(
            Result<IConfigurationGetterFactory>(),
            storyAndMap.MainLevels.MainLevelsManager,
            boardAndSettings.SupportUser,
            Result<IPlacementRunnableRegistry>(),
            Result<IRequestFactory>(),
            boardAndSettings.SupportAttachments,
            new SupportedAttachments(),
            Result<IStoreLauncher>(),
            shared.DefaultRewardFlows,
            Result<IInventoryManager>(),
            Result<IVisualInventory>()
        ).Build();
}
