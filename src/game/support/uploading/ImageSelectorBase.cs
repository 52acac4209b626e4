using Orvelind.Engine.Graphics;

namespace CorvaneModules.UserSupport.ImageUploading;

/// <summary>What every picker shares: the largest side a picture is sent at, and loading a picked file.</summary>
public abstract class ImageSelectorBase : IImageSelector
{
    public const int MAX_IMAGE_DIMENSION_SIZE = 1024;

    public Action<Texture>? OnImageLoadedCallback { get; set; }

    public virtual void Select() { }

    public virtual bool ShouldAskForPermission() => true;

    public virtual void OpenNativePermissions() { }

    public virtual bool HasLoadImagePermission() => true;

    public virtual void AskForPermission() { }

    /// <summary>1 for a picture whose larger side fits within <paramref name="max"/>, else what shrinks it to fit.</summary>
    public static float GetScaleFactor(int max, Vector2Int dimensions)
    {
        var larger = Math.Max(dimensions.X, dimensions.Y);
        return larger <= max ? 1 : (float)max / larger;
    }

    public static string GetFileNameWithoutExtension(string path) => Path.GetFileNameWithoutExtension(path);

    /// <summary>
    /// Reads the picked file straight from the disk, which no web request serves here, and names the texture after
    /// the file.
    /// </summary>
    public static IEnumerator LoadImageIntoTexture(string url, Action<Texture> onLoadComplete)
    {
        yield return null;
        if (Orvelind.Platform.PhotoPicker.LoadImageAsTexture(url) is not { } texture)
        {
            Log.Warning("UserSupport", () => "The picked picture could not be read as one.");
            yield break;
        }
        texture.Name = GetFileNameWithoutExtension(url);
        onLoadComplete(texture);
    }
}
