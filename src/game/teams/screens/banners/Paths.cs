namespace CorvaneModules.Teams;

/// <summary>Where the team screens' templates come from.</summary>
public static class Paths
{
    /// <summary>
    /// The sources of the team bundle, below <c>content/</c>. Everything in the folder goes to the bundle named after it,
    /// and the team screens ask for their templates by the paths inside it ("TeamRankingsAssets/RankingsTabSet.yaml"),
    /// or by file name alone, which the lint keeps unique within the folder.
    /// </summary>
    public const string TEAM_ASSETS_PATH = "teams/served/TeamAssets.assetbundle";

    /// <summary>The bundle that the folder makes, "TeamAssets", which the team button downloads.</summary>
    public static string TeamAssetsBundleName => Path.GetFileNameWithoutExtension(TEAM_ASSETS_PATH);
}
