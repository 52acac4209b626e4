/*
 * Checks that the camera frames a prop so it can be seen above the tray of looks while the player
 * chooses. The first test asks ChoiceFrame.Find for a view in a table of positions, by numbers
 * alone. The second runs a whole choice through ChoosePropController with a real map camera,
 * stepping the choice and the screen together, and compares the camera before, during and after.
 * In both, ChoiceFrame.Shows decides whether the prop is in sight for a given view and covered
 * share.
 */
using CorvaneModules.Analytics.Interfaces;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Props;

/// <summary>A story's choice shows its prop well inside the garden above the looks' tray, and gives the camera back as it found it.</summary>
public sealed class ChoiceInSightTests : IDisposable
{
    // A garden of 3000 by 2400 about the origin, a tray over the lowest 30 % of the screen, a wide window.
    private static readonly Bounds Garden = new(Vector3.Zero, new Vector3(3000, 2400, 10));
    private const float Tray = 0.3f;
    /// <summary>
    /// The size is half the view's height, so this view is 1400 high and about 2489 wide. The tray
    /// covers 0.3 of 1400 = 420, which leaves the part from -280 to 700 free.
    /// </summary>
    private static readonly ChoiceFrame.View Far = new(Vector2.Zero, 700, 16f / 9);

    private readonly ViewRig screen = new(1280, 720);

    public void Dispose() => screen.Dispose();

    [Fact]
    public void APropIsLeftWhereItShowsElseBroughtWellInsideTheFreePartAndNoNearerThanTheGardensEdgeNeeds()
    {
        (string Case, float X, float Y, float Width, float Closest, string Expected)[] cases =
        [
            ("in the open above the tray", 100, 200, 200, 320, "unmoved"),
            ("under the tray, with room to pan", 100, -500, 200, 320, "same size"),
            ("near the garden's foot, which stops the pan", 100, -950, 200, 200, "nearer"),
            ("at the foot, closer than the closest view allows", 100, -1100, 200, 320, "closest"),
            ("on screen but hard by its side", -1100, 200, 200, 200, "same size"),
            ("partly past the top of the screen", 100, 650, 200, 200, "same size"),
            ("partly past the side, where the garden's edge stops the pan", -1300, 200, 200, 200, "nearer"),
            ("wider than the free part, off its middle", 200, 200, 2200, 200, "centred"),
        ];
        // Take the prop at -950, which spans -1030 to -870. The view can go no lower than a centre
        // of -500, because the garden ends at -1200, and the tray then still reaches up to -780.
        // Panning alone cannot clear it, so the view must get smaller, which also makes the strip
        // under the tray shorter.
        foreach (var (name, x, y, width, closest, expected) in cases)
        {
            var prop = Rect.FromCenter(new Vector2(x, y), new Vector2(width, 160));
            var frame = ChoiceFrame.Find(prop, Far, Tray, Garden, closest);
            // Null means that the camera may stay where it is, so there is no view to check.
            if (expected == "unmoved")
            {
                Assert.True(frame == null, name);
                continue;
            }
            Assert.True(frame is { } found, name);
            var view = frame.Value;
            // The camera keeps itself inside the garden, so the frame must lie where it can stand.
            Assert.True(Inside(view), $"{name}: the view at {view} leaves the garden");
            switch (expected)
            {
                case "same size":
                    Assert.True(view.Size == Far.Size && ChoiceFrame.Shows(prop, view, Tray), $"{name}: {view}");
                    break;
                case "nearer":
                    // Strictly above the closest size: the view comes only as near as it has to
                    // and does not jump to the limit.
                    Assert.True(
                        view.Size < Far.Size && view.Size > closest && ChoiceFrame.Shows(prop, view, Tray),
                        $"{name}: {view}"
                    );
                    break;
                case "centred":
                    // Coming nearer would only cut more of it off.
                    Assert.True(view.Size == Far.Size && view.Centre.X == x, $"{name}: {view}");
                    break;
                default:
                    // The view rests on the garden's foot: -1200 + 320 = -880. Shows is not asked,
                    // because the tray reaches up to -1200 + 192 = -1008 while the prop's top is
                    // at -1020, so it stays covered even here.
                    Assert.True(view.Size == closest && view.Centre.Y == Garden.Min.Y + closest, $"{name}: {view}");
                    break;
            }
        }

        // The garden is centred on the origin, so one test of the absolute X covers both sides.
        // The 0.01 allows for float rounding.
        static bool Inside(ChoiceFrame.View view) =>
            view.Centre.Y - view.Size >= Garden.Min.Y - 0.01f
            && view.Centre.Y + view.Size <= Garden.Max.Y + 0.01f
            && MathF.Abs(view.Centre.X) + view.Half.X <= Garden.Max.X + 0.01f;
    }

    [Fact]
    public void AStoryChoiceOfAPropUnderTheTrayShowsItWhileTheLooksAreOpenAndPutsTheCameraBackExactly()
    {
        // The store is static, so a new one is set before the camera starts, to keep preferences
        // left by other tests out of this one.
        PreferenceStore.Current = new PreferenceStore();
        var camera = new SceneObject("Map camera").Add<MapCamera>();
        camera.Initialize();
        camera.ConstrainedBounds = Garden;
        camera.OrthographicSize = 700;
        camera.Transform.Position = new Vector3(40, 100, 0);
        var bench = PropBuilder.Make(
            new SceneObject("Area"),
            "bench",
            1,
            (1, false, null),
            (2, true, null),
            (3, true, null)
        );
        bench.SetCurrentVariation(2);
        // The bench reaches down to -500. The first view's lower edge is at 100 - 700 = -600, so
        // even the smallest share accepted below, 0.15 of 1400 = 210, covers up to -390 and hides
        // part of it.
        bench.Transform.Position = new Vector3(-200, -420, 0);
        // Gives the bench a box of 200 by 160, without which there would be no renderer bounds to
        // measure.
        bench.SceneObject.Add<MeshRenderer>().Mesh = Mesh.Quad(new Rect(-100, -80, 200, 160), Rect.Unit);
        var clicks = new MapClickableManager(
            MapInputArea.Create(new SceneObject("Input").Add<Camera>()),
            Fake<IMapCamera>.Of([])
        );
        var model = new PropsModel(new MemorySettings());
        var flows = new ChoosePropFlowFactory(
            screen.Controller,
            model,
            new ChoosePropAssets(),
            Fake<IAnalytics>.Of([]),
            Fake<IAtlasLinkedQuery>.Of([]),
            new WaitForVariationToBeLoadedFactory(Fake<IMapAtlasLinkerState>.Of([]))
        );
        var controller = new ChoosePropController(
            screen.Controller,
            clicks,
            Fake<IMapUI>.Of([]),
            camera,
            Fake<IMapCameraController>.Of([]),
            model,
            new ChoosePropAssets(),
            flows
        );
        IChoosePropFlow? flow = null;
        // The controller creates the flow itself while the choice runs, so the event is how the
        // test gets hold of it.
        controller.OnChoosePropFlowCreated += created => flow = created;
        screen.Step();
        // Taken after one step and before the choice starts: these are the values that must come
        // back at the end.
        var (position, size) = (camera.Position, camera.OrthographicSize);
        Rect Bench() => BoundsHelper.TryGetRendererBounds(bench.SceneObject, out var box) ? box.ToRect() : default;
        ChoiceFrame.View Seen() =>
            new(camera.Position.XY(), camera.CachedCamera.OrthographicSize, (float)Screen.Width / Screen.Height);

        // The choice advances only when it is stepped, so each loop below moves it and the screen
        // by one frame together.
        var choice = new Fiber(controller.ChooseProp(bench, true, "task1", null, null));
        for (var frame = 0; frame < 150; frame++)
        {
            choice.Step();
            screen.Step();
        }
        var view = flow!.View!;
        var covered = view.CoveredShareOfHeight();
        // The share comes from the laid out view and not from the constant above, so only a
        // plausible range is asked for.
        Assert.InRange(covered, 0.15f, 0.5f);
        // Makes sure the bench really was hidden from the first view; otherwise the next check
        // would pass with a camera that never moved.
        Assert.False(ChoiceFrame.Shows(Bench(), new(position.XY(), size, Seen().Aspect), covered));
        Assert.True(ChoiceFrame.Shows(Bench(), Seen(), covered), $"the bench at {Bench()} under a view of {Seen()}");

        flow.SelectVariation(3);
        view.ConfirmClicked(default);
        // The limit turns a choice that never ends into a failed assertion instead of an endless
        // loop.
        for (var frame = 0; frame < 240 && !choice.IsTerminated; frame++)
        {
            choice.Step();
            screen.Step();
        }
        Assert.True(choice.IsTerminated);
        screen.Step();
        // Compared without a tolerance, so a camera that only eases back close to its old place
        // fails.
        Assert.Equal((position, size), (camera.Position, camera.OrthographicSize));
        Assert.Equal(3, model.GetPropSkin("bench"));
    }
}
