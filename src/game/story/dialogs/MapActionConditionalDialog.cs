using CorvaneModules.RurezeStory;

namespace Moravel.MapActions;

/// <summary>A dialog line that plays only while a prop shows one variation.</summary>
public sealed class MapActionConditionalDialog : MapActionDialogBase
{
    /// <summary>The map object id of the prop.</summary>
    [Authored]
    public string MapPropId { get; set; } = "";

    /// <summary>The variation the prop must show; -1 for a prop without a chosen one.</summary>
    [Authored]
    public int PropVariationId { get; set; }
}
