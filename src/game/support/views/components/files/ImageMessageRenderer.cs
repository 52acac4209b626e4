using CorvaneModules.BriskUi;
using CorvaneModules.UrlCaching;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.View;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.UserSupport.ViewComponents.FileAttachments;

/// <summary>
/// A picture of the conversation, fetched once into the URL cache and shown in its own shape: the player's on the
/// right, support's on the left; a tap opens it.
/// </summary>
public sealed class ImageMessageRenderer : Component, IConversationEntry, IFileAttachmentEntry
{
    /// <summary>How far a picture stands towards the right of where its side would put it.</summary>
    public const float MARGIN_WIDTH = 25;

    public event Action<IConversationEntry> Selected = delegate { };

    public FileAttachment? FileAttachment { get; set; }

    [Authored]
    public UITextureQuad? imageQuad;

    [Authored]
    public InstantiatorBase? loadingIndicator;

    [Authored]
    public UILabel? dateLabel;

    [NotAuthored]
    public Message? message;

    [NotAuthored]
    public Texture? image;

    private IUrlCacherFactory? urlCacherFactory;

    [NotAuthored]
    public float renderWidth;

    public void Render(Message message, float renderWidth)
    {
        this.message = message;
        this.renderWidth = renderWidth;
        if (Get<UIElement>() is { } entry)
            entry.Size = entry.Size with { X = renderWidth };
        DisplayDate();
        loadingIndicator?.SceneObject.SetActive(true);
        imageQuad?.SceneObject.SetActive(false);
        var cacher = urlCacherFactory?.Create();
        if (FileAttachment?.Url is { Length: > 0 } url && cacher != null)
            FiberCtrl.Pool.Run(LoadImage(cacher, url));
    }

    public void SetUrlCacher(IUrlCacherFactory urlFactory) => urlCacherFactory = urlFactory;

    public Texture? GetTexture() => image;

    public Message GetMessage() => message!;

    public void ImageClicked(UIEvent e) => Selected(this);

    private void DisplayDate() => dateLabel?.text = MessageDates.RelativeText(message?.CreatedAt);

    protected override void OnDestroy() => image?.Destroy();

    /// <summary>A failed download leaves the loading indicator; the next render of the screen tries again.</summary>
    private IEnumerator LoadImage(IUrlCacher cacher, string url)
    {
        var cached = new EnumeratorResult<bool>();
        yield return cacher.Cache(url, cached);
        if (!cached.value || !this.IsAlive())
            yield break;
        image?.Destroy();
        image = cacher.LoadTextureFromCache(url);
        AssignImage();
    }

    private void AssignImage()
    {
        if (imageQuad is null)
            return;
        loadingIndicator?.SceneObject.SetActive(false);
        imageQuad.SceneObject.SetActive(true);
        imageQuad.SetTexture(image);
        imageQuad.CorrectAspect(AspectCorrection.Fit);
        var width = imageQuad.Size.X;
        var x =
            message?.Sender == MessageSender.USER
                ? renderWidth / 2 - width / 2 + MARGIN_WIDTH
                : width / 2 - renderWidth / 2 + MARGIN_WIDTH;
        var at = imageQuad.Transform.LocalPosition;
        imageQuad.Transform.LocalPosition = at with { X = x };
    }
}
