/*
 * Puts the ads-off row first and then, if given another source, that source's rows, and keeps the
 * result for the object's lifetime.
 */
using CorvaneModules.UserSupport.BuildExporting;

namespace CorvaneModules.UserSupport;

/// <summary>The ads-off gift and, taken once, the game's own kinds: the list that each message is checked against.</summary>
public sealed class DefaultSupportedAttachments : ISupportedAttachments
{
    private readonly List<AttachmentData> defaultSupportedAttachments =
    [
        new()
        {
            GameEnum = Model.Attachment.ADS_OFF,
            Name = "Ads off",
            Description = "Set the user to be a paying user, and thus the game stops displaying ads.",
            MaxAmount = 1,
            Type = AttachmentData.DisplayType.boolean,
        },
    ];

    public DefaultSupportedAttachments() { }

    /// <summary>
    /// The source is read once, here, so content that loads later adds no rows.
    /// </summary>
    public DefaultSupportedAttachments(ISupportedAttachments additionalSupportedAttachments) =>
        defaultSupportedAttachments.AddRange(additionalSupportedAttachments.GetAttachmentData());

    public List<string> GetSupportedAttachments() => [.. defaultSupportedAttachments.Select(data => data.GameEnum)];

    /// <summary>
    /// Returns the held list itself: a caller that changes it also changes what
    /// GetSupportedAttachments yields.
    /// </summary>
    public List<AttachmentData> GetAttachmentData() => defaultSupportedAttachments;
}
