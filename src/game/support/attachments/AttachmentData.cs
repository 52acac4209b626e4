/*
 * Carries one row of the gift catalogue out as JSON: an id, the texts and group that staff see, a
 * cap and how the amount is entered. Type itself has no JSON attribute; PreSerialize copies its
 * name into TypeValue, which has one.
 */
using CorvaneModules.JSON;

namespace CorvaneModules.UserSupport.BuildExporting;

/// <summary>One kind of gift that support may attach, as a support tool offers it to staff.</summary>
public sealed class AttachmentData : IJsonSerializationCallback
{
    public const int Unlimited = int.MaxValue;

    [JsonSerializable("gameEnum")]
    public string GameEnum { get; set; } = "";

    [JsonSerializable("name")]
    public string Name { get; set; } = "";

    [JsonSerializable("description")]
    public string Description { get; set; } = "";

    [JsonSerializable("displayGroup")]
    public int DisplayGroup { get; set; }

    [JsonSerializable("displayGroupName")]
    public string DisplayGroupName { get; set; } = "";

    [JsonSerializable("maxAmount")]
    public int MaxAmount { get; set; } = 500;

    public DisplayType Type { get; set; } = DisplayType.number;

    [JsonSerializable("type")]
    public string TypeValue { get; set; } = "";

    /// <summary>
    /// DisplayType.time goes out as "time", so renaming an enum member changes the JSON.
    /// </summary>
    public void PreSerialize() => TypeValue = Type.ToString();

    public void PostDeserialize() { }

    /// <summary>How the amount is entered.</summary>
    public enum DisplayType
    {
        number = 0,
        boolean = 1,
        time = 2,
    }
}
