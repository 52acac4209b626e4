/*
 * Drives the flow in which a player picks a look for one prop, from the opened view to the stored
 * result. Run starts the flow and steps it until the view accepts a selection; the test then
 * selects, confirms or cancels, and Finish steps it to its end. The flow and the screen advance
 * only when stepped, so the effect of a click has to be awaited with Finish. One more test covers
 * the spinner shown by ChoosePropController while a prop is held.
 */
using System.Reflection;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Props;

public sealed class ChoosePropFlowTests : IDisposable
{
    private readonly ViewRig screen = new();
    private readonly MemorySettings settings = new();
    private readonly PropsModel model;
    private readonly MapProp bench;
    private readonly ChoosePropFlow flow;
    private readonly MapClickableManager clicks;
    private readonly List<PropSelectedInfo> ended = [];

    public ChoosePropFlowTests()
    {
        model = new(settings);
        // Look 1 is not to be offered, 2 and 3 are free to pick, and 5 belongs to a theme that
        // nothing here unlocks.
        bench = PropBuilder.Make(
            new SceneObject("Area"),
            "bench",
            1,
            (1, false, null),
            (2, true, null),
            (3, true, null),
            (5, true, "Lantern")
        );
        bench.SetCurrentVariation(2);
        clicks = new MapClickableManager(
            MapInputArea.Create(new SceneObject("Camera").Add<Camera>()),
            Fake<IMapCamera>.Of([])
        );
        var atlas = Fake<IAtlasLinkedQuery>.Of([]);
        var streaming = Fake<IMapAtlasLinkerState>.Of([]);
        var factory = new ChoosePropFlowFactory(
            screen.Controller,
            model,
            new ChoosePropAssets(),
            Fake<IAnalytics>.Of([]),
            atlas,
            new WaitForVariationToBeLoadedFactory(streaming)
        );
        flow = (ChoosePropFlow)factory.Build(clicks, null, null);
        flow.OnPropSelected += ended.Add;
    }

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Returns with the flow still running, so the caller must end it through the view and then
    /// call Finish.
    /// </summary>
    private Fiber Run(bool forced)
    {
        var fiber = new Fiber(flow.Run(bench, forced, forced ? "task1" : null, null));
        // There is no view in the first frames, so a missing one counts as not ready. After 90
        // frames the loop gives up and the assertion fails.
        for (var frame = 0; frame < 90 && !(flow.View?.ManualSelectionEnabled ?? false); frame++)
        {
            fiber.Step();
            screen.Step();
        }
        Assert.True(flow.View!.ManualSelectionEnabled);
        return fiber;
    }

    private void Finish(Fiber fiber)
    {
        // The flow needs further frames after a click before it ends; the limit keeps one that
        // hangs from blocking the run.
        for (var frame = 0; frame < 240 && !fiber.IsTerminated; frame++)
        {
            fiber.Step();
            screen.Step();
        }
        Assert.True(fiber.IsTerminated);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHoldsSpinnerGoesWhetherTheFingerLiftsOrTheMapIsLeftUnderIt(bool mapLeft)
    {
        var camera = new SceneObject("MapCamera").Add<Camera>();
        // Built before Down is raised, since it has to be listening to the clicks by then.
        var controller = new ChoosePropController(
            screen.Controller,
            clicks,
            Fake<IMapUI>.Of([]),
            Fake<IMapCamera>.Of(new() { ["CachedCamera"] = _ => camera }),
            Fake<IMapCameraController>.Of([]),
            model,
            new ChoosePropAssets(),
            Fake<IChoosePropFlowFactory>.Of([])
        );
        var clickable = bench.SceneObject.Add<MapClickable>();
        clickable.Watch();
        // A spinner that is already closing counts as gone, so the checks do not depend on how
        // long its closing takes.
        UIView? Spinner() =>
            screen.Views.FindView(typeof(ActivateChoosePropIndicatorView)) is { IsClosing: false } open ? open : null;

        Raise(nameof(MapClickableManager.Down), clickable);
        // The spinner need not appear in the frame of the press, so it gets up to 60 frames.
        for (var frame = 0; frame < 60 && Spinner() == null; frame++)
            screen.Step();
        Assert.NotNull(Spinner());
        if (mapLeft)
            controller.Destroy();
        else
            Raise(nameof(MapClickableManager.Up), clickable);
        screen.Wait();
        Assert.Null(Spinner());

        // An event can be invoked only inside its own class, so the private field behind it, which
        // has the same name, is fetched by reflection. Without listeners that field is null and
        // nothing is called.
        void Raise(string name, MapClickable target) =>
            (
                (ClickableEvent?)
                    typeof(MapClickableManager)
                        .GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!
                        .GetValue(clicks)
            )?.Invoke(Vector3.Zero, target);
    }

    [Fact]
    public void AStoryChoiceHasNoCancelAndStoresTheConfirmedLook()
    {
        var fiber = Run(forced: true);
        var view = flow.View!;
        Assert.False(view.cancelButton.ActiveSelf);
        // Nothing has been selected yet, so there is nothing to confirm; the button appears after
        // SelectVariation.
        Assert.False(view.confirmButton.ActiveSelf);
        Assert.Equal([2, 3], view.Buttons.Select(button => button.Variation!.id));
        // The buttons are named by their place, counted from 1, and not by the look: look 2 is on
        // button "1".
        Assert.Equal(["1", "2"], view.Buttons.Select(button => button.SceneObject.Name));

        flow.SelectVariation(3);
        Assert.True(view.confirmButton.ActiveSelf);
        Assert.Equal(3, bench.CurrentVariationId);
        view.ConfirmClicked(default);
        // Cancel comes before the flow has taken another step, and the first answer must stand:
        // the event below reports a confirmed choice.
        view.CancelClicked(default);
        Finish(fiber);

        Assert.Equal([new PropSelectedInfo(bench, true, true, "task1")], ended);
        Assert.Equal((3, 3, 1), (bench.CurrentVariationId, model.GetPropSkin("bench"), settings.Saves));
    }

    [Fact]
    public void CancelPutsTheOldLookBackAndALockedThemeCannotBeConfirmed()
    {
        var fiber = Run(forced: false);
        Assert.True(flow.View!.cancelButton.ActiveSelf);
        // A locked look can still be tried on the prop, but its confirm button stays hidden.
        flow.SelectVariation(5);
        Assert.Equal(5, bench.CurrentVariationId);
        Assert.False(flow.View.confirmButton.ActiveSelf);
        flow.View.CancelClicked(default);
        Finish(fiber);

        Assert.Equal([new PropSelectedInfo(bench, false, false, null)], ended);
        // Look 2 was set on the bench directly and never stored, so the model answers -1, its
        // value for a prop without a stored choice. Cancelling must not store the old look either.
        Assert.Equal((2, -1), (bench.CurrentVariationId, model.GetPropSkin("bench")));
    }
}
