using CorvaneModules.UserSupport.BuildExporting;

namespace Moravel.UserSupportAttachments;

/// <summary>Lists some kinds of gift; content-based ones read their content while enumerated.</summary>
public interface IAttachmentDataProvider
{
    IEnumerable<AttachmentData> GetAttachmentData();
}
