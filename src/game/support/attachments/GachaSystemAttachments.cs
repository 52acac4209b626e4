/*
 * Offers the gacha's two token kinds, each entered as a number with a cap of 1000 and shown under
 * the gacha group. SupportedAttachments enumerates the rows into the game's list, where GameEnum,
 * here one of the two constants, is the id that GetSupportedAttachments returns.
 */
using CorvaneModules.UserSupport.BuildExporting;
using static CorvaneModules.UserSupport.BuildExporting.AttachmentData;
using static Moravel.UserSupportAttachments.AttachmentRows;

namespace Moravel.UserSupportAttachments;

/// <summary>Tokens of the gacha.</summary>
public sealed class GachaSystemAttachments : IAttachmentDataProvider
{
    public const string Tokens = "GachaToken";
    public const string DuplicateTokens = "GachaDuplicateToken";

    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        yield return Row(
            Tokens,
            "Gacha Tokens",
            "",
            UserSupportAttachmentGroups.GachaSystemGroup,
            UserSupportAttachmentGroups.GACHA_SYSTEM_GROUP,
            1000,
            DisplayType.number
        );
        // Differs from the row before it in id and name only.
        yield return Row(
            DuplicateTokens,
            "Duplicate Tokens",
            "",
            UserSupportAttachmentGroups.GachaSystemGroup,
            UserSupportAttachmentGroups.GACHA_SYSTEM_GROUP,
            1000,
            DisplayType.number
        );
    }
}
