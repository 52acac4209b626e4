/*
 * Render picks the attachment and starts a fiber, which waits for the cacher to store the picture,
 * decodes the cached file and puts the texture on the quad. UrlCacherFactory must be set before
 * Render, or no fetch starts. The loading object goes on in Render and off only once the picture
 * is fitted.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.UrlCaching;
using CorvaneModules.UserSupport.Model;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.UserSupport.View;

/// <summary>A picture of the conversation, fetched once into the URL cache and shown in its own shape; a tap opens it.</summary>
public sealed class ImageMessageRenderer : Component, IConversationEntry, IFileAttachmentEntry
{
    [Authored, Required]
    public UITextureQuad picture = null!;

    [Authored]
    public SceneObject? loading;

    private Fiber? fetching;
    /// <summary>
    /// Decoded by this component and owned by it, so OnDestroy releases it.
    /// </summary>
    private Texture? shown;

    public event Action<IConversationEntry> Selected = delegate { };

    public Message? Message { get; private set; }

    public FileAttachment? FileAttachment { get; set; }

    public IUrlCacherFactory? UrlCacherFactory { get; set; }

    public void Render(Message? message, float width)
    {
        Message = message;
        // An attachment set beforehand wins over the message's first image.
        FileAttachment ??= message?.FileAttachments.FirstOrDefault(file => file?.IsImage() == true);
        loading?.SetActive(true);
        if (
            FileAttachment?.Url is { Length: > 0 } url
            && UrlCacherFactory?.Create(UserSupportUrlCaching.Domain) is { } cacher
        )
            fetching = new Fiber(Fetch(cacher, url));
    }

    public void ImageClicked(UIEvent e) => Selected(this);

    protected override void OnDestroy()
    {
        Fiber.TerminateIfAble(fetching);
        shown?.Destroy();
    }

    private IEnumerator Fetch(IUrlCacher cacher, string url)
    {
        var cached = new EnumeratorResult<bool>();
        yield return cacher.Cache(url, cached);
        // The component may be gone by the time the wait ends, and its quad must not be touched
        // then.
        if (!cached.value || !this.IsAlive())
            yield break;
        if (Texture.Decode(File.ReadAllBytes(cacher.GetCachePath(url))) is not { } texture)
            yield break;
        shown = texture;
        picture.SetTexture(texture);
        Fit(texture);
        loading?.SetActive(false);
    }

    /// <summary>The picture keeps its shape inside its frame.</summary>
    private void Fit(Texture texture)
    {
        if (picture.Element is not { } frame || texture.Width <= 0 || texture.Height <= 0)
            return;
        var room = frame.Size;
        // The smaller ratio keeps both sides inside: a 600x400 picture in a 300x300 frame gets
        // min(0.5, 0.75) = 0.5 and becomes 300x200.
        var scale = MathF.Min(room.X / texture.Width, room.Y / texture.Height);
        frame.Size = new(texture.Width * scale, texture.Height * scale);
    }
}
