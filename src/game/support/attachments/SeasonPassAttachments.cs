using CorvaneModules.UserSupport.BuildExporting;
using static CorvaneModules.UserSupport.BuildExporting.AttachmentData;
using static Moravel.UserSupportAttachments.AttachmentRows;

namespace Moravel.UserSupportAttachments;

/// <summary>Tickets and points of the season pass.</summary>
public sealed class SeasonPassAttachments : IAttachmentDataProvider
{
    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        yield return Row(
            "season-pass",
            "Season Pass Ticket",
            "",
            UserSupportAttachmentGroups.SeasonPassGroup,
            UserSupportAttachmentGroups.SEASON_PASS_GROUP,
            1,
            DisplayType.number
        );
        yield return Row(
            "season-pass-points",
            "Season Pass Points",
            "",
            UserSupportAttachmentGroups.SeasonPassGroup,
            UserSupportAttachmentGroups.SEASON_PASS_GROUP,
            1000,
            DisplayType.number
        );
        yield return Row(
            "season-pass-extra-stages",
            "Season Pass With Extra Stages",
            "",
            UserSupportAttachmentGroups.SeasonPassGroup,
            UserSupportAttachmentGroups.SEASON_PASS_GROUP,
            1,
            DisplayType.number
        );
    }
}
