using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.UserImages;

/// <summary>A player picture on screen, which providers fill.</summary>
public interface IUserImageWidget
{
    Transform transform { get; }

    void ShowSprite(UIAtlas atlas, string sprite);

    void ShowTexture(Texture texture);

    void ShowFrame(SceneObject? frame);

    void ShowLoading();

    void ShowDefault();
}

/// <summary>The game's drawing of a player picture, on the widget's own object.</summary>
public interface IUserImageWidgetExtension
{
    void ShowSprite(UIAtlas atlas, string sprite);

    void ShowTexture(Texture texture);

    void ShowFrame(SceneObject? frame);

    void ShowLoading();

    void ShowDefault();
}

/// <summary>A source of pictures, chosen by its type.</summary>
public interface IUserImageProvider
{
    string Type { get; }

    /// <summary>Ends with the widget showing the picture, or the default one when there is none.</summary>
    IEnumerator UpdateUserImage(string? id, IUserImageWidget widget);

    /// <summary>Starts bringing back what its pictures draw with, for widgets that a view will show a frame or more
    /// later; see <see cref="IUserImagesUpdater.BringBackPictures"/>.</summary>
    void BringBackPictures() { }
}

/// <summary>Draws the frames that it supports around a picture.</summary>
public interface IUserImageFrameProvider
{
    bool SupportsFrame(string? frameId);

    void UpdateUserImageFrame(string? frameId, IUserImageWidget widget);

    /// <summary>Starts bringing back what its frames draw with, as <see cref="IUserImageProvider.BringBackPictures"/>.</summary>
    void BringBackFrames() { }
}
