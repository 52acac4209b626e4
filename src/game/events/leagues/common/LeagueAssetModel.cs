namespace CorvaneModules.Tournaments;

/// <summary>How a league's asset model reaches its templates; each league's own <c>IAssetModel</c> names its screens
/// over these two.</summary>
public interface ILeagueAssetModel
{
    /// <summary>A new copy of the template, for a view to show.</summary>
    T Create<T>(string templatePath)
        where T : Component;

    /// <summary>The template itself, for lists and button areas that copy it.</summary>
    T GetTemplate<T>(string templatePath)
        where T : Component;
}

/// <inheritdoc cref="ILeagueAssetModel"/>
/// <remarks>A league's templates lie in its folder, and each one's name begins with the folder's.</remarks>
public abstract class LeagueAssetModel : ILeagueAssetModel
{
    public T Create<T>(string templatePath)
        where T : Component => Template.Copy(Resources.Require<T>(templatePath));

    public T GetTemplate<T>(string templatePath)
        where T : Component => Resources.Require<T>(templatePath);

    /// <summary>The path of the league's template of this name, after the league's prefix.</summary>
    public static string PathOf(string folder, string name) => $"{folder}/{folder}{name}";
}
