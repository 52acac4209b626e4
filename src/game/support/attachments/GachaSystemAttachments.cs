using CorvaneModules.UserSupport.BuildExporting;
using static CorvaneModules.UserSupport.BuildExporting.AttachmentData;
using static Moravel.UserSupportAttachments.AttachmentRows;

namespace Moravel.UserSupportAttachments;

/// <summary>Tokens of the gacha.</summary>
public sealed class GachaSystemAttachments : IAttachmentDataProvider
{
    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        yield return Row(
            "GachaToken",
            "Gacha Tokens",
            "",
            UserSupportAttachmentGroups.GachaSystemGroup,
            UserSupportAttachmentGroups.GACHA_SYSTEM_GROUP,
            1000,
            DisplayType.number
        );
        yield return Row(
            "GachaDuplicateToken",
            "Duplicate Tokens",
            "",
            UserSupportAttachmentGroups.GachaSystemGroup,
            UserSupportAttachmentGroups.GACHA_SYSTEM_GROUP,
            1000,
            DisplayType.number
        );
    }
}
