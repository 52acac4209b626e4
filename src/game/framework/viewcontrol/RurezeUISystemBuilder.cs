using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.GameCore.UI;

/// <summary>Offers the UI controller to every module.</summary>
public sealed record RurezeUISystem(IUIController uiController) : ISystem;

/// <summary>Makes the one UI controller.</summary>
public sealed class RurezeUISystemBuilder(IUIViewManager viewManager, IFullScreenManager fullScreenManager)
    : SystemBuilder<RurezeUISystem>
{
    // The controller needs the fades and the closing of all views, which the published interface keeps from features.
    public override RurezeUISystem Build() => new(new UIController((UIViewManager)viewManager, fullScreenManager));
}
