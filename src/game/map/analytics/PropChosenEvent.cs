/*
 * Holds the data of one prop selection for analytics: the constructor's values become described
 * parameters, and the three manifest values go to the base event.
 */
using CorvaneModules.RurezeContentManifest;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace Moravel.Map;

/// <summary>The player confirmed or dismissed a choice of a prop's look.</summary>
[Event("propChosen")]
[EventDescription(
    "Sent when user changes decorations or props in the garden. It is sent when the user either clicks confirm or dismiss on the prop selection menu."
)]
public sealed class PropChosenEvent(
    string mapPropId,
    string propVariation,
    bool firstPick,
    bool confirmedChoice,
    string? contextId,
    string areaName,
    string manifestFilename,
    string manifestUrl,
    string manifestRevision
) : BasicManifestEvent(manifestFilename, manifestUrl, manifestRevision)
{
    [EventPropertyDescription("ID of the prop being customized.")]
    public RequiredParam<string> MapPropId { get; } = mapPropId;

    /// <summary>
    /// The logger sends the scene object's name followed by the variation's, so this is not the
    /// variation's name alone.
    /// </summary>
    [EventPropertyDescription("Selected variation of the prop being customized.")]
    public RequiredParam<string> PropVariation { get; } = propVariation;

    [EventPropertyDescription("FirstPick is true when prop is chosen as part of the story line.")]
    public RequiredParam<bool> FirstPick { get; } = firstPick;

    /// <summary>
    /// Dismissals are sent too, so the number of events is not the number of looks changed.
    /// </summary>
    [EventPropertyDescription("ConfirmedChoice is true when confirm clicked, false when dismissed.")]
    public RequiredParam<bool> ConfirmedChoice { get; } = confirmedChoice;

    /// <summary>
    /// A null context, which the logger passes on as it is, becomes an empty string here.
    /// </summary>
    [EventPropertyDescription(
        "ContextId is equal to TaskId when prop is chosen as part of a story line. Empty when chosen freely."
    )]
    public OptionalParam<string> ContextId { get; } = contextId ?? "";

    [EventPropertyDescription("AreaName is the name of the area where the prop lives.")]
    public RequiredParam<string> AreaName { get; } = areaName;
}
