using CorvaneModules.UserSupport.BuildExporting;

namespace CorvaneModules.UserSupport;

/// <summary>The kinds of gift that the game can grant.</summary>
public interface ISupportedAttachments
{
    List<string> GetSupportedAttachments();

    List<AttachmentData> GetAttachmentData();
}
