using CorvaneModules.JSON;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.TieredPerformance;

/// <summary>One configured database of scores, and where its tiers part.</summary>
public interface IPassmarkDatabaseConfiguration
{
    string? File { get; }
    int ThresholdLowToNormal { get; }
    int ThresholdNormalToHigh { get; }
}

/// <summary>Benchmark scores by raw model code.</summary>
public interface IPassmarksDatabase
{
    /// <summary>The model's score, or -1 when the database does not know it.</summary>
    int GetPassmark(string rawModel);

    Hashtable GetAllPassmarks();

    IPassmarkDatabaseConfiguration GetConfiguration();
}

/// <summary>A database loaded from its file at once; empty when the file is missing or broken.</summary>
public sealed class PassmarksDatabase(IPassmarkDatabaseConfiguration configuration) : IPassmarksDatabase
{
    public const int Unknown = -1;

    private readonly Hashtable passmarks =
        JsonText.ParseTable(configuration.File is { } file ? Resources.Load<TextAsset>(file)?.Text : null) ?? [];

    public IPassmarkDatabaseConfiguration GetConfiguration() => configuration;

    public Hashtable GetAllPassmarks() => passmarks;

    public int GetPassmark(string rawModel) => passmarks[rawModel] is double score ? (int)score : Unknown;
}

/// <summary>Makes the databases of this platform, in the order in which they are asked.</summary>
public static class PassmarkDatabasesFactory
{
    /// <summary>The word of the platform whose list this build reads.</summary>
    public const string Platform = "android";

    public static List<IPassmarksDatabase> CreatePrioritizedDatabases(IConfigGetter<TieredPerformanceConfig> config)
    {
        var configuration = config.Get();
        var entries = Platform == "ios" ? configuration.iOS : configuration.Android;
        return entries.ConvertAll(IPassmarksDatabase (entry) => new PassmarksDatabase(entry));
    }
}
