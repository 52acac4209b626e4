using Orvelind.Engine.Graphics;

namespace CorvaneModules.UserSupport.ImageUploading;

/// <summary>Sends a picture to the storage that the game service names, and tells its address or what went wrong.</summary>
public interface IImageUploader
{
    void Upload(Texture image, Action<string> onUploadComplete, Action<string> onUploadFailed);

    /// <summary>Stops the upload where it is; neither of its callbacks is called.</summary>
    void CancelUpload();
}
