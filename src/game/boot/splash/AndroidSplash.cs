using Orvelind.Engine.Graphics;
using Orvelind.Platform;

namespace CorvaneModules.Foundation;

/// <summary>Covers the screen with a picture for the first frames, so that there is something to see during the set-up.</summary>
public sealed class AndroidSplash : Component
{
    /// <summary>Serves every density that has no picture of its own, named with a hyphen and its bucket.</summary>
    private const string PicturePath = "Splash";
    private const int FramesBeforeSetup = 3;

    private Color backgroundColor;

    public static AndroidSplash Create(Color splashScreenBackgroundColor)
    {
        var splash = new SceneObject(nameof(AndroidSplash)).Add<AndroidSplash>();
        splash.backgroundColor = splashScreenBackgroundColor;
        return splash;
    }

    public static bool IsAccelerometerEnabled() => DeviceUtilsAndroid.getAccelerometerRotation() == 1;

    /// <param name="splashReady">Called once the picture is on the screen; the splash goes a frame later.</param>
    public IEnumerator Show(Action splashReady)
    {
        Screen.RequestedOrientation = AndroidRotationLockHelper.GetScreenOrientation(
            Screen.Orientation,
            IsAccelerometerEnabled()
        );
        Build();
        yield return FiberHelper.WaitForFrames(FramesBeforeSetup);
        splashReady();
        yield return null;

        if (IsAccelerometerEnabled())
            Screen.RequestedOrientation = ScreenOrientation.AutoRotation;
        AndroidRotationLockHelper.Initialize();
        SceneObject.Destroy();
    }

    private void Build()
    {
        var camera = AddChild("SplashScreen", Transform).Add<Camera>();
        camera.BackgroundColor = backgroundColor;
        var picture = AddChild("Texture", camera.Transform).Add<SpriteRenderer>();
        var sprite = picture.Sprite = new Sprite(LoadPicture(), pixelsPerUnit: 100);

        var view = Screen.Size * (2 * camera.OrthographicSize / Screen.Height);
        var cover = view / sprite.Size;
        picture.Transform.LocalPosition = new Vector3(0, 0, 10);
        picture.Transform.LocalScale = new Vector3(MathF.Max(cover.X, cover.Y));
    }

    private Texture LoadPicture()
    {
        var path = $"{PicturePath}-{AndroidDensity.GetDensityQualifier(DeviceUtilsAndroid.getDensityDpi())}";
        Log.Info(Category.Foundation, () => $"Splash picture: {path}");
        if ((Resources.Load<Texture>(path) ?? Resources.Load<Texture>(PicturePath)) is { } picture)
        {
            // Decoded and given to the GPU while the rest of the first frame runs, rather than when the frame goes to it.
            picture.DecodeAhead();
            Rendering.UploadAside(picture);
            return picture;
        }
        Log.Error(Category.Foundation, () => $"The content has no splash picture at \"{PicturePath}\".");
        return Texture.Solid(backgroundColor, PicturePath);
    }

    private static SceneObject AddChild(string name, Transform parent)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, keepWorld: false);
        return child;
    }
}
