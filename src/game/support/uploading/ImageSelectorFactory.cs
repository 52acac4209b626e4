using Orvelind.Platform;

namespace CorvaneModules.UserSupport.ImageUploading;

/// <summary>The picker of the device the game runs on.</summary>
public static class ImageSelectorFactory
{
    public static IImageSelector Create() => new ImageSelectorAndroid(new PhotoPicker());
}
