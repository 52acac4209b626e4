using CorvaneModules.BriskUi;

namespace Orvelind.Game.Tests.LevelPlay.Boosters;

public sealed class BoosterTooltipTests : IDisposable
{
    private readonly ViewRig screen = new(1280, 720);

    public void Dispose() => screen.Dispose();

    // A locked booster tapped during a tutorial answers above the tutorial's dimming, and goes back to its own view's
    // layer as it hides; a view above without dimming leaves it where it is.
    [Fact]
    public void ALockedBoostersTooltipStandsAboveATutorialsDimming()
    {
        var game = screen.Open(ViewRig.Blank<UIView>("Game"));
        var button = Template.Copy(Resources.Load<SceneObject>("Boosters/BoosterButtonInGame")!);
        button.Transform.SetParent(game.Transform, false);
        button.SetLayerRecursively(game.SceneObject.Layer);
        var extension = button.Require<BoosterButtonExtension>();
        var tooltip = button.Transform.Children.Single(child => child.SceneObject.Name == "Tooltip").SceneObject;
        var tutorial = screen.Open(ViewRig.Blank<UIView>("Tutorial"));
        Assert.True(tutorial.SceneObject.Layer > game.SceneObject.Layer);
        Assert.Equal(game.SceneObject.Layer, extension.TooltipLayer());

        var dimming = new MaskOverlay();
        dimming.Initialize();
        dimming.Depth = game.SceneObject.Layer + 0.05f;
        dimming.Enable();
        try
        {
            tooltip.SetActive(true);
            Run(extension.ShowLockedBoosterTooltip(tooltip));
            Assert.All(
                tooltip.GetAllInChildren<UIWidget>(),
                widget => Assert.Equal(tutorial.SceneObject.Layer, widget.SceneObject.Layer)
            );
            Run(extension.HideLockedBoosterTooltip(tooltip));
            Assert.All(
                tooltip.GetAllInChildren<UIWidget>(includeInactive: true),
                widget => Assert.Equal(game.SceneObject.Layer, widget.SceneObject.Layer)
            );

            // Dimming that lies above the tutorial too darkens the tooltip wherever it stands: it stays home.
            dimming.Depth = tutorial.SceneObject.Layer + 0.05f;
            Assert.Equal(game.SceneObject.Layer, extension.TooltipLayer());
        }
        finally
        {
            dimming.Destroy();
        }
    }

    private void Run(IEnumerator routine)
    {
        while (routine.MoveNext())
            screen.Step();
    }
}
