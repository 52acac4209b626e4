/*
 * Checks how a user's picture and its frame reach a widget. UserImagesSystem has one registry for
 * image providers, found by type, and one for frame providers, and its updater runs the chosen
 * provider's routine for a widget. The fakes write to the widget's Shown list, whose order and
 * text tell which request painted and when; stepping SceneLoop lets slow providers go on. The last
 * class checks the UserImageWidgetExtension component on scene objects instead.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.UserImages;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class UserImagesTests : FreshStaticState
{
    private readonly UserImagesSystem images = new UserImagesSystemBuilder().Build();
    private readonly Widget widget = new();

    public UserImagesTests() => SceneLoop.Reset();

    [Fact]
    public void ANewerRequestEndsTheOlderOneSoASlowPictureNeverPaintsOverIt()
    {
        var slow = new Provider("slow", frames: 3);
        images.userImageProviderRegistry.Register(slow);
        images.userImageProviderRegistry.Register(new Provider("game", frames: 0));

        // No step runs between these calls. Request a starts to load and is ended by b, which
        // needs no frames and paints at once; c starts to load and is ended by d, whose type has
        // no provider, so the default shows.
        Update("slow", "a");
        Update("game", "b");
        Update("slow", "c");
        Update("none", "d");
        // Five steps outlast the three frames of a slow picture, so an older routine still alive
        // would add "sprite a" or "sprite c".
        Step(5);

        Assert.Equal(["loading a", "sprite b", "loading c", "default"], widget.Shown);
    }

    [Fact]
    public void APictureFinishedInItsFirstStepIsShownAtOnceAndTheFrameIsDrawnEvenWithoutAPicture()
    {
        images.userImageProviderRegistry.Register(new Provider("game", frames: 0));
        images.UserImageFrameProviderRegistry.Register(new Frames("gold"));
        // With null this provider accepts any frame id, gold included. The one registered first
        // must win, so gold goes to the provider above and plain comes here.
        images.UserImageFrameProviderRegistry.Register(new Frames(null));

        Update("game", "a", "gold");
        Assert.Equal(["sprite a", "frame gold"], widget.Shown);

        // No image provider has the empty type, so the default picture shows, yet the frame is
        // still drawn. The range [2..] skips the two entries of the first update.
        Update("", "b", "plain");
        Assert.Equal(["default", "frame any plain"], widget.Shown[2..]);
    }

    [Fact]
    public void ARemovedWidgetStopsLoadingAndRemovingItAgainOrUnusedDoesNothing()
    {
        images.userImageProviderRegistry.Register(new Provider("slow", frames: 2));
        // Nothing has been loaded for this widget yet, and the call must do nothing rather than
        // throw.
        images.userImagesUpdater.NotifyUserImageWidgetRemoved(widget);

        Update("slow", "a");
        images.userImagesUpdater.NotifyUserImageWidgetRemoved(widget);
        images.userImagesUpdater.NotifyUserImageWidgetRemoved(widget);
        Step(4);
        Assert.Equal(["loading a"], widget.Shown);

        // Removal ends the load but does not bar the widget, which can be given a new picture
        // afterwards.
        Update("slow", "b");
        Step(4);
        Assert.Equal(["loading a", "loading b", "sprite b"], widget.Shown);
    }

    private void Update(string type, string id, string? frame = null) =>
        images.userImagesUpdater.UpdateUserImageWidget(new(type, id, frame), widget);

    private static void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            SceneLoop.Step();
    }

    private sealed class Provider(string type, int frames) : IUserImageProvider
    {
        public string Type => type;

        /// <summary>
        /// With frames above 0 it adds one loading entry, then rewrites the last entry with its id
        /// at each frame, so three frames still leave a single "loading a". A routine that went on
        /// after being replaced would overwrite the newer request's entry and fail the test. With 0
        /// frames the sprite shows in the first step.
        /// </summary>
        public IEnumerator UpdateUserImage(string? id, IUserImageWidget widget)
        {
            if (frames > 0)
                widget.ShowLoading();
            for (var frame = 0; frame < frames; frame++)
            {
                ((Widget)widget).Shown[^1] = $"loading {id}";
                yield return null;
            }
            widget.ShowSprite(null!, id!);
        }
    }

    private sealed class Frames(string? only) : IUserImageFrameProvider
    {
        public bool SupportsFrame(string? frameId) => only is null || frameId == only;

        public void UpdateUserImageFrame(string? frameId, IUserImageWidget widget) =>
            ((Widget)widget).Shown.Add(only is null ? $"frame any {frameId}" : $"frame {frameId}");
    }

    private sealed class Widget : IUserImageWidget
    {
        public List<string> Shown { get; } = [];

        public Transform transform => null!;

        public void ShowSprite(UIAtlas atlas, string sprite) => Shown.Add("sprite " + sprite);

        public void ShowTexture(Texture texture) => Shown.Add("texture");

        public void ShowFrame(SceneObject? frame) => Shown.Add("frame");

        public void ShowLoading() => Shown.Add("loading");

        public void ShowDefault() => Shown.Add("default");
    }
}

public sealed class UserImageWidgetExtensionTests : WidgetScene
{
    [Fact]
    public void WhileTheNextPictureLoadsTheDefaultOneShowsUnderTheSpinnerNotTheLastPerson()
    {
        var atlas = Atlas();
        var root = new SceneObject("Portrait");
        var picture = new SceneObject("Picture").Add<UISprite>();
        picture.Transform.SetParent(root.Transform, keepWorld: false);
        picture.Atlas = atlas;
        var loading = new SceneObject("Loading");
        loading.Transform.SetParent(root.Transform, keepWorld: false);
        var extension = root.Add<Moravel.UserImages.UserImageWidgetExtension>();
        (extension.picture, extension.loading, extension.defaultSprite) = (picture, loading, "plain");

        // Puts another sprite in place first, so that "plain" below can come just from
        // ShowLoading. The picture must also stay active beneath the loading object.
        extension.ShowSprite(atlas, "frame");
        extension.ShowLoading();

        Assert.Equal(("plain", true, true), (picture.SpriteName, picture.SceneObject.ActiveSelf, loading.ActiveSelf));
    }
}
