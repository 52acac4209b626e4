namespace CorvaneModules.SystemInformation;

/// <summary>The asset into which a release build writes its id.</summary>
[SingletonAssetPath("Assets/Resources/BuildProperties.asset")]
[Authored]
public sealed class BuildProperties : SingletonAsset<BuildProperties>, IBuildProperties
{
    public int buildId = -1;

    public int GetBuildId() => buildId;
}
