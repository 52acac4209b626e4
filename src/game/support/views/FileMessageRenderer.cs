/*
 * Shows the name and icon of the attachment held in FileAttachment, which must be set before
 * Render, since Render does not look for one in the message.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.View;

/// <summary>A file that support sent: its type's icon and its name; a tap opens it.</summary>
public sealed class FileMessageRenderer : Component, IConversationEntry, IFileAttachmentEntry
{
    [Authored]
    public UILabel? fileName;

    [Authored]
    public UIResourceQuad? icon;

    public event Action<IConversationEntry> Selected = delegate { };

    public Message? Message { get; private set; }

    public FileAttachment? FileAttachment { get; set; }

    public void Render(Message? message, float width)
    {
        Message = message;
        var url = FileAttachment?.Url ?? "";
        // LocalPath leaves out the query and undoes escapes, so an address ending in
        // "/my%20plan.pdf?v=1" shows as "my plan.pdf"; text that is no absolute address is shown
        // whole.
        fileName?.text = Uri.TryCreate(url, UriKind.Absolute, out var address)
            ? Path.GetFileName(address.LocalPath)
            : url;
        if (icon != null && FileAttachment?.GetIconPathForMimeType(FileAttachment.Type) is { Length: > 0 } path)
            icon.TextureResource = path;
    }

    public void OnClicked(UIEvent e) => Selected(this);
}
