using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.UserSupport.View;

/// <summary>The view that a picture is picked and sent in.</summary>
public interface IImageUploadPreviewView : IUserSupportView
{
    event Action Closed;
    event Action Upload;
    event Action Select;

    void Show();

    void Hide();

    void SetImage(Texture texture);

    Texture? GetImage();

    void ShowProgress();

    void HideProgress();
}

/// <summary>
/// Sending a picture: first a button to pick one, then the picked picture with a button to send it, and a spinner
/// while it goes.
/// </summary>
[Authored]
public sealed class ImageUploadPreviewView : UIView, IImageUploadPreviewView
{
    public UITextureQuad imagePreview = null!;

    public SceneObject imageIcon = null!;

    public SceneObject selectButton = null!;

    public SceneObject uploadButton = null!;

    public SceneObject loadingIndicator = null!;

    [NotAuthored]
    private Texture? image;

    [NotAuthored]
    private Vector2? frame;

    public event Action Closed = delegate { };
    public event Action Upload = delegate { };
    public event Action Select = delegate { };

    /// <summary>The state to pick in.</summary>
    public void Show()
    {
        imageIcon.SetActive(true);
        imagePreview.SceneObject.SetActive(false);
        selectButton.SetActive(true);
        uploadButton.SetActive(false);
    }

    public void Hide() => Close(1);

    /// <summary>The picked picture, kept whole inside its frame, and the button to send it.</summary>
    public void SetImage(Texture texture)
    {
        imagePreview.SceneObject.SetActive(true);
        image = texture;
        imagePreview.SetTexture(texture);
        imageIcon.SetActive(false);
        selectButton.SetActive(false);
        uploadButton.SetActive(true);
        if (imagePreview.Element is { } element)
        {
            frame ??= element.Size;
            var scale = MathF.Min(frame.Value.X / texture.Width, frame.Value.Y / texture.Height);
            element.Size = new(texture.Width * scale, texture.Height * scale);
        }
    }

    public Texture? GetImage() => image;

    public void ShowProgress()
    {
        loadingIndicator.SetActive(true);
        imagePreview.SceneObject.SetActive(false);
        uploadButton.SetActive(false);
    }

    public void HideProgress() => loadingIndicator.SetActive(false);

    public void OnUpload(UIEvent e) => Upload();

    public void OnSelect(UIEvent e) => Select();

    public void Dismiss(UIEvent e)
    {
        Close(0);
        Closed();
    }

    protected override void OnDestroy() => image?.Destroy();
}
