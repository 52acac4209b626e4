/*
 * Checks what surrounds the map camera: the stored place and zoom, the size of the off-screen
 * picture, the timing of the blur, and when the view is announced or drawn again. The constructor
 * resets the scene loop and puts in an empty preference store, so stored values come from the test
 * itself. Tests of behaviour over time change one thing, run an exact number of frames through
 * Frames and read the outcome.
 */
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Overlays;
using Orvelind.Engine.Storage;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Map;

/// <summary>Where the camera is remembered, how large its off-screen picture is, and how the blur comes and goes.</summary>
public sealed class MapCameraCompanionTests : FreshStaticState
{
    public MapCameraCompanionTests()
    {
        SceneLoop.Reset();
        PreferenceStore.Current = new PreferenceStore();
    }

    [Theory]
    [InlineData("Main", "MapCamera.x", "MapCamera.y", "PersistedNormalizedZoom")]
    [InlineData("Summer", "MapCamera_Summer.x", "MapCamera_Summer.y", "PersistedNormalizedZoom_Summer")]
    public void EachZoneKeepsItsPlaceAndZoomUnderItsOwnKeysAndNeverItsDepth(
        string zone,
        string x,
        string y,
        string zoom
    )
    {
        // The depth of 7 is there to be lost: only x and y have keys, and reading the place back
        // gives a depth of 0. The zone "Main" uses the bare key names, while another zone's name
        // is added after an underscore.
        MapCameraPersistance.SetPersistedLocation(zone, new Vector3(120, -40, 7));
        MapCameraPersistance.SetPersistedNormalizedZoom(zone, 0.25f);

        Assert.Equal(120f, PreferenceStore.Current.GetFloat(x));
        Assert.Equal(-40f, PreferenceStore.Current.GetFloat(y));
        Assert.Equal(0.25f, PreferenceStore.Current.GetFloat(zoom));
        Assert.Equal(new Vector3(120, -40, 0), MapCameraPersistance.GetPersistedLocation(zone));
        // A zone that was never stored reads as the origin rather than failing.
        Assert.Equal(Vector3.Zero, MapCameraPersistance.GetPersistedLocation("Elsewhere"));
    }

    [Theory]
    [InlineData(0f, 1080, 1920)]
    [InlineData(1f, 1080, 1920)]
    [InlineData(1.5f, 1080, 1920)]
    [InlineData(0.5f, 540, 960)]
    public void OnlyAShareBetweenNothingAndAllShrinksTheMapsPicture(float downScale, int width, int height)
    {
        Screen.Resize(1080, 1920);
        // Only 0.5 lies strictly between 0 and 1, so it alone scales the 1080 by 1920 screen, to
        // 540 by 960. The values 0, 1 and 1.5 leave the full size.
        MapCameraPostProcess.MapResolutionDownScale = downScale;

        Assert.Equal(width, MapCameraPostProcess.GetRenderTextureWidth());
        Assert.Equal(height, MapCameraPostProcess.GetRenderTextureHeight());
    }

    [Fact]
    public void TheBlurComesInOverASecondAndGoesInAQuarter()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        var post = MapCameraPostProcess.Create(camera, null);

        post.Blur = true;
        // Thirty frames are half a second, so a blur that takes a second to come in stands near
        // 0.5.
        Frames(30);
        Assert.InRange(post.BlurPower, 0.45f, 0.55f);

        post.Blur = false;
        // Going out takes a quarter of a second, or four units a second. Four frames take off
        // about 0.27, leaving about 0.23, and four more would pass below zero, so the power must
        // stop at exactly 0.
        Frames(4);
        Assert.InRange(post.BlurPower, 0.15f, 0.3f);
        Frames(4);
        Assert.Equal(0f, post.BlurPower);
    }

    [Fact]
    public void AResizedWindowTellsOfTheGroundItNowShows()
    {
        BuiltContent.Mount();
        Screen.Resize(540, 960);
        var camera = new SceneObject("Map camera").Add<MapCamera>();
        camera.Initialize();
        // The bounds are far larger than the view, so they don't constrain what the resized window
        // shows.
        camera.ConstrainedBounds = new Bounds(Vector3.Zero, new Vector3(1e5f, 1e5f, 1f));
        Frames(2);
        var seen = 0f;
        // The handler is added after the first frames, so only a move told after that can set the
        // value. It measures the view while the event is raised, which means the camera must
        // already have its new shape by then; without an event the value stays 0.
        camera.Moved += _ =>
        {
            var view = camera.CachedCamera;
            var size = view.ViewportToWorld(Vector3.One).XY() - view.ViewportToWorld(Vector3.Zero).XY();
            seen = size.X / size.Y;
        };

        Screen.Resize(1280, 720);
        Frames(3);

        Assert.Equal(1280f / 720, seen, 2);
    }

    [Fact]
    public void AMapThatIsHeldRestingOrCoveredAndKeepsStillLeavesItsFogUndrawnUntilItMovesTheWindowResizesOrItShowsAgain()
    {
        BuiltContent.Mount();
        Screen.Resize(540, 960);
        var camera = new SceneObject("Map camera").Add<MapCamera>();
        camera.Initialize();
        camera.ConstrainedBounds = new Bounds(Vector3.Zero, new Vector3(1e5f, 1e5f, 1f));
        var fog = new CountingCamera();
        camera.AddExtraCamera(fog);
        Frames(2);
        (string Change, Action Act, int Drawn)[] frames =
        [
            ("live", () => { }, 1),
            ("held", camera.CachedCamera.Hold, 0),
            ("held and still", () => { }, 0),
            ("moved", () => camera.Transform.Position += new Vector3(50, 0, 0), 1),
            ("still again", () => { }, 0),
            ("the window resizes", () => Screen.Resize(1280, 720), 1),
            ("still at that size", () => { }, 0),
            ("let go", camera.CachedCamera.LetGo, 1),
            ("resting behind a view over the whole window", () => camera.CachedCamera.Enabled = false, 0),
            ("drawn again", () => camera.CachedCamera.Enabled = true, 1),
            ("under a cover of the whole window", () => Overlay.Covering += Covering, 0),
            ("moved under it", () => camera.Transform.Position += new Vector3(50, 0, 0), 1),
            ("uncovered", () => Overlay.Covering -= Covering, 1),
        ];
        // A named function lets the later removal match the earlier subscription, which two
        // separate lambdas would not do.
        static void Covering() { }
        // The rows form one sequence and can't be reordered: the hold lasts from "held" to "let
        // go", and the cover from its own row to "uncovered". Each row gets a single frame, so a
        // change must be drawn in that frame and not again in the next.
        foreach (var (change, act, drawn) in frames)
        {
            act();
            // Clearing the count after the change leaves out whatever the change itself might have
            // drawn, so only the frame is counted.
            fog.Updates = 0;
            Frames(1);
            Assert.True(fog.Updates == drawn, $"{change}: drawn {fog.Updates} times");
        }
    }

    private sealed class CountingCamera : IExtraMapCamera
    {
        public int Updates { get; set; }

        public void CreateCamera(float depth, Transform parent) { }

        /// <summary>
        /// Counting the calls is enough to tell a drawn frame from a skipped one, as no real fog
        /// camera is made.
        /// </summary>
        public void UpdateCamera(float newOrthographicSize) => Updates++;
    }

    private static void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            SceneLoop.Step(1f / 60);
    }
}
