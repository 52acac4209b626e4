using CorvaneModules.GameCore.AdsForRureze;
using CorvaneModules.GameCore.Inventory;

namespace Moravel.Booting;

internal sealed partial class Stage11Aftermath
{
    /// <summary>
    /// The box after a win that offers a video for twice the coins. It offers nothing until stage 21 gives it its
    /// claimer, once the ads and the map exist.
    /// </summary>
    private AdsRewardWidgetControllerFactory LoadAdsRewardWidgets() => new(Result<IVisualInventory>());
}
