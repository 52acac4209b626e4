using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Placements;

/// <summary>Marks a member of the section as the configuration of the placement of the same name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PlacementConfigBindingAttribute : Attribute;

/// <summary>What runs at each placement, in which order and within which limits.</summary>
[ConfigProvider("Placements")]
public sealed class PlacementsConfig
{
    [JsonSerializable("MapIdle"), PlacementConfigBinding, Description("Invoked on entering the map")]
    public PlacementConfigData? MapIdle { get; set; }

    [JsonSerializable("LevelStartShown"), PlacementConfigBinding]
    [Description("Invoked when the level start view appears")]
    public PlacementConfigData? LevelStartShown { get; set; }
}
