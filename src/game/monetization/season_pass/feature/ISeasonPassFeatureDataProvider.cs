namespace CorvaneModules.SeasonPass;

/// <summary>How the season pass reads the running season; read anew on every call, so that a new season or a merge shows at once.</summary>
public interface ISeasonPassFeatureDataProvider
{
    /// <summary>Null when no season is activated.</summary>
    SeasonPassMetadata? SeasonPassMetadata { get; }

    /// <summary>Null until the feature manager holds the type's data.</summary>
    SeasonPassTypeCustomData? SeasonPassTypeCustomData { get; }
}
