using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.ViewComponents.FileAttachments;

/// <summary>An entry that offers a file or picture to open.</summary>
public interface IFileAttachmentEntry
{
    FileAttachment? FileAttachment { get; set; }
}
