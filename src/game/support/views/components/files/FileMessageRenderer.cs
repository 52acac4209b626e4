using CorvaneModules.BriskUi;
using CorvaneModules.UserSupport.Model;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.UserSupport.ViewComponents.FileAttachments;

/// <summary>A file that support sent, shown as the icon of its type; a tap opens it.</summary>
[Authored]
public sealed class FileMessageRenderer : Component, IConversationEntry, IFileAttachmentEntry
{
    public event Action<IConversationEntry> Selected = delegate { };

    public UITextureQuad? iconRenderer;

    /// <summary>The file's name under its icon, so that two files of one type can be told apart.</summary>
    public UILabel? fileNameLabel;

    public FileAttachment? FileAttachment { get; set; }

    public void Render(Message message, float renderWidth)
    {
        ShowIcon();
        var url = FileAttachment?.Url ?? "";
        fileNameLabel?.text = Uri.TryCreate(url, UriKind.Absolute, out var address)
            ? Path.GetFileName(address.LocalPath)
            : url;
    }

    public void ShowIcon()
    {
        if (FileAttachment is not { } file || iconRenderer is null)
            return;
        var path = file.GetIconPathForMimeType(file.Type);
        if (path.Length == 0 || Resources.Load<Texture>(path) is not { } icon)
            return;
        iconRenderer.SetTexture(icon);
        iconRenderer.CorrectAspect(AspectCorrection.Fit);
    }

    /// <summary>A file entry stands for one attachment; the screen never asks it for a message.</summary>
    public Message GetMessage() => throw new NotSupportedException("A file entry has no message of its own.");

    public void Clicked(UIEvent e) => Selected(this);
}
