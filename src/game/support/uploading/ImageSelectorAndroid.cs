using Orvelind.Platform;

namespace CorvaneModules.UserSupport.ImageUploading;

/// <summary>
/// The device's album picker. The picture it hands back is a copy in the profile's cache, so shrinking it to the
/// largest side that is sent leaves the player's own file as it was.
/// </summary>
public sealed class ImageSelectorAndroid : ImageSelectorBase
{
    public const string LOAD_IMAGE_PERMISSION_NAME = READ_EXTERNAL_STORAGE;
    public const string READ_EXTERNAL_STORAGE = "android.permission.READ_EXTERNAL_STORAGE";
    public const int PERMISSION_REQUESTING_IDENTIFIER = 42;
    public const string RequestName = "user-image";

    private readonly PhotoPicker picker;
    private bool permissionAsked;

    public ImageSelectorAndroid(PhotoPicker picker)
    {
        this.picker = picker;
        picker.PhotoChosen += OnChosen;
        picker.PhotoCancelled += () => Log.Info("UserSupport", () => "No picture was picked.");
        ActivityAndroid.MessageSent += OnActivityMessage;
    }

    public override void Select() => picker.PromptForPhotoFromAlbum(RequestName);

    public override bool HasLoadImagePermission() => ActivityAndroid.checkSelfPermission(LOAD_IMAGE_PERMISSION_NAME);

    public override void AskForPermission()
    {
        permissionAsked = true;
        ActivityAndroid.requestPermissions([LOAD_IMAGE_PERMISSION_NAME], PERMISSION_REQUESTING_IDENTIFIER);
    }

    public override bool ShouldAskForPermission() =>
        !permissionAsked || ActivityAndroid.shouldShowRequestPermissionRationale(LOAD_IMAGE_PERMISSION_NAME);

    public override void OpenNativePermissions() => DeviceUtilsAndroid.openAppSettings();

    // This is the only permission the game asks for, so every granted answer is the answer to this request.
    private void OnActivityMessage(string name, string text)
    {
        if (name == "onRequestPermissionsResult" && bool.TryParse(text, out var granted) && granted)
            Select();
    }

    private void OnChosen(string path)
    {
        var (width, height) = PhotoPicker.GetImageSize(path);
        if (width == 0)
        {
            Log.Warning("UserSupport", () => "The picked file is not a picture.");
            return;
        }
        PhotoPicker.ScaleImage(path, GetScaleFactor(MAX_IMAGE_DIMENSION_SIZE, new(width, height)));
        FiberCtrl.Pool.Run(LoadImageIntoTexture(path, texture => OnImageLoadedCallback?.Invoke(texture)));
    }
}
