/*
 * Offers the season pass ticket, its variant with extra stages, and pass points, all under the
 * season pass group and with an empty description. The rows are made as they are enumerated, and
 * SupportedAttachments keeps them in this order. The constants are the ids that the rows carry as
 * GameEnum.
 */
using CorvaneModules.UserSupport.BuildExporting;
using static CorvaneModules.UserSupport.BuildExporting.AttachmentData;
using static Moravel.UserSupportAttachments.AttachmentRows;

namespace Moravel.UserSupportAttachments;

/// <summary>Tickets and points of the season pass.</summary>
public sealed class SeasonPassAttachments : IAttachmentDataProvider
{
    public const string Pass = "season-pass";
    public const string Points = "season-pass-points";
    public const string ExtraStages = "season-pass-extra-stages";

    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        // Capped at one, though entered as a number; points go up to 1000.
        yield return Row(
            Pass,
            "Season Pass Ticket",
            "",
            UserSupportAttachmentGroups.SeasonPassGroup,
            UserSupportAttachmentGroups.SEASON_PASS_GROUP,
            1,
            DisplayType.number
        );
        yield return Row(
            Points,
            "Season Pass Points",
            "",
            UserSupportAttachmentGroups.SeasonPassGroup,
            UserSupportAttachmentGroups.SEASON_PASS_GROUP,
            1000,
            DisplayType.number
        );
        yield return Row(
            ExtraStages,
            "Season Pass With Extra Stages",
            "",
            UserSupportAttachmentGroups.SeasonPassGroup,
            UserSupportAttachmentGroups.SEASON_PASS_GROUP,
            1,
            DisplayType.number
        );
    }
}
