using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.UserImages;

/// <summary>A player picture; every display call goes to the game's extension on the same object.</summary>
public sealed class UserImageWidget : ExtensibleVisual<IUserImageWidgetExtension>, IUserImageWidget
{
    public Transform transform => Transform;

    public void ShowSprite(UIAtlas atlas, string sprite) => Extension?.ShowSprite(atlas, sprite);

    public void ShowTexture(Texture texture) => Extension?.ShowTexture(texture);

    public void ShowFrame(SceneObject? frame) => Extension?.ShowFrame(frame);

    public void ShowLoading() => Extension?.ShowLoading();

    public void ShowDefault() => Extension?.ShowDefault();
}
