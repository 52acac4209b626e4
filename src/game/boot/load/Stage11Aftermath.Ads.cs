using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using Moravel.Aftermath;
using Moravel.Pending;

namespace Moravel.Booting;

internal sealed partial class Stage11Aftermath
{
    /// <summary>The widget after a win that offers a video for more coins; none is offered until the ads exist.</summary>
    private static PendingAdsRewardWidgetControllerFactory LoadAdsRewardWidgets() => new();
}
