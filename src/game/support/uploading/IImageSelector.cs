using Orvelind.Engine.Graphics;

namespace CorvaneModules.UserSupport.ImageUploading;

/// <summary>Lets the player pick a picture of their own, after the storage permission, and hands it over as a texture.</summary>
public interface IImageSelector
{
    void Select();

    /// <summary>Whether asking the system for the permission can still help.</summary>
    bool ShouldAskForPermission();

    /// <summary>Opens the system's settings page of the game.</summary>
    void OpenNativePermissions();

    bool HasLoadImagePermission();

    void AskForPermission();

    Action<Texture>? OnImageLoadedCallback { get; set; }
}
