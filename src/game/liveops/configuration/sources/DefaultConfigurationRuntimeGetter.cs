using CorvaneModules.JSON;

namespace CorvaneModules.LiveConfiguration;

/// <summary>Gives the raw configuration that ships with the game.</summary>
public interface IDefaultConfigurationGetter
{
    Hashtable Get();
}

/// <summary>Reads the default configuration from the game's resources.</summary>
public sealed class DefaultConfigurationRuntimeGetter : IDefaultConfigurationGetter
{
    public const string AssetPath = "Configuration/configuration";

    public Hashtable Get() =>
        JsonText.ParseTable(Resources.Load<TextAsset>(AssetPath)?.Text)
        ?? throw new InvalidDataException($"The resource '{AssetPath}' is missing or holds no JSON object.");
}
