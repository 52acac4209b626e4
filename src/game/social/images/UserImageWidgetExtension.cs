using CorvaneModules.BriskUi;
using CorvaneModules.UserImages;
using Orvelind.Engine.Graphics;

namespace Moravel.UserImages;

/// <summary>Draws a player picture: an avatar sprite or a downloaded photo in a round plate, a spinner while loading, and a frame on top.</summary>
[Authored]
public sealed class UserImageWidgetExtension : Component, IUserImageWidgetExtension
{
    public UISprite? picture;

    public UITextureQuad? photo;

    public SceneObject? loading;

    public Transform? frameHolder;

    public string defaultSprite = "user_default";

    [NotAuthored]
    private UIAtlas? defaultAtlas;

    [NotAuthored]
    private SceneObject? shownFrame;

    public void ShowSprite(UIAtlas atlas, string sprite)
    {
        Show(photoShown: false);
        if (picture == null)
            return;
        picture.Atlas = atlas;
        picture.SpriteName = sprite;
    }

    public void ShowTexture(Texture texture)
    {
        Show(photoShown: true);
        photo?.SetTexture(texture);
    }

    public void ShowFrame(SceneObject? frame)
    {
        if (shownFrame.IsAlive())
            shownFrame.Destroy();
        shownFrame = null;
        if (frame == null || frameHolder == null)
            return;
        shownFrame = Template.Copy(frame, frameHolder);
        shownFrame.SetLayerRecursively(SceneObject.Layer);
    }

    /// <summary>The default picture under the spinner: a widget that showed someone else must not show them meanwhile.</summary>
    public void ShowLoading()
    {
        ShowDefault();
        loading?.SetActive(true);
    }

    public void ShowDefault()
    {
        Show(photoShown: false);
        if (picture == null)
            return;
        if (defaultAtlas != null)
            picture.Atlas = defaultAtlas;
        picture.SpriteName = defaultSprite;
    }

    protected override void OnCreate() => defaultAtlas = picture?.Atlas;

    private void Show(bool photoShown)
    {
        loading?.SetActive(false);
        picture?.SceneObject.SetActive(!photoShown);
        photo?.SceneObject.SetActive(photoShown);
    }
}
