/*
 * Builds one catalogue row from positional arguments, so that a provider's list reads like a
 * table. Each call returns a new AttachmentData with Type set; TypeValue stays empty until
 * PreSerialize fills it from Type.
 */
using CorvaneModules.UserSupport.BuildExporting;
using static CorvaneModules.UserSupport.BuildExporting.AttachmentData;

namespace Moravel.UserSupportAttachments;

/// <summary>Writes the catalogue's rows briefly.</summary>
internal static class AttachmentRows
{
    public static AttachmentData Row(
        string gameEnum,
        string name,
        string description,
        int group,
        string groupName,
        int max,
        DisplayType type
    ) =>
        new()
        {
            GameEnum = gameEnum,
            Name = name,
            Description = description,
            DisplayGroup = group,
            DisplayGroupName = groupName,
            MaxAmount = max,
            Type = type,
        };
}
