namespace CorvaneModules.GameCore.StreamingAssets;

/// <summary>The version of one group of streamed assets.</summary>
[Authored]
public sealed class GroupSetting
{
    public string GroupID = "";

    public string VersionID = "";
}

/// <summary>The versions of the groups, for tools; the game does not read them.</summary>
[Authored]
public sealed class AssetGroupSettings : Asset
{
    public List<GroupSetting> groups = [];

    public GroupSetting GetSettingsForGroup(string group) =>
        groups.Find(setting => setting.GroupID == group) ?? new() { GroupID = group };
}

/// <summary>Names the class that makes the small stand-ins of one group.</summary>
[Authored]
public sealed class GeneratorGroup
{
    public string Group = "";

    public string GeneratorClass = "";
}

/// <summary>Who makes the stand-ins of each group, for tools; the game does not read it.</summary>
[Authored]
public sealed class LowresAssetGeneratorSettings : Asset
{
    public List<GeneratorGroup> generatorGroups = [];

    public string? GetGeneratorClass(string group) =>
        generatorGroups.Find(entry => entry.Group == group)?.GeneratorClass;
}

/// <summary>The settings of streamed assets.</summary>
public interface IAssetsModel
{
    LowresAssetGeneratorSettings GetLowresAssetGeneratorSettings();
    AssetGroupSettings GetAssetGroupSettings();
}

/// <inheritdoc/>
public sealed class AssetsModel : IAssetsModel
{
    public LowresAssetGeneratorSettings GetLowresAssetGeneratorSettings() =>
        Resources.Require<LowresAssetGeneratorSettings>("StreamingAssets/LowresAssetGeneratorSettings");

    public AssetGroupSettings GetAssetGroupSettings() =>
        Resources.Require<AssetGroupSettings>("StreamingAssets/AssetGroupSettings");
}
