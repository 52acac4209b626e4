using System.Runtime.CompilerServices;
using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>How a league's asset model reaches its templates; each league's own <c>IAssetModel</c> names its screens
/// over these, each operation by the template it reaches.</summary>
public interface ILeagueAssetModel
{
    /// <summary>The name that begins each of the league's operations after its verb, and its templates' names in its
    /// own folder.</summary>
    string League { get; }

    /// <summary>The folder of the league's templates, whose name begins each template's.</summary>
    string TemplateFolder { get; }

    /// <summary>A new copy of the template, for a view to show.</summary>
    T Create<T>(string templatePath)
        where T : Component;

    /// <summary>The template itself, for lists and button areas that copy it.</summary>
    T GetTemplate<T>(string templatePath)
        where T : Component;

    /// <summary>A new copy of the template that the calling operation names after its <c>Create</c>.</summary>
    T CreateNamed<T>([CallerMemberName] string operation = "")
        where T : Component => Create<T>(LeagueAssetModel.PathOfOperation(League, TemplateFolder, operation));

    /// <summary>The template that the calling operation names after its <c>Get</c>.</summary>
    T GetNamed<T>([CallerMemberName] string operation = "")
        where T : Component => GetTemplate<T>(LeagueAssetModel.PathOfOperation(League, TemplateFolder, operation));

    /// <summary>Readies the template that the creator of this name copies, over the two frames before its next call,
    /// which then only shows the copy made meanwhile (<see cref="ViewReadying.Ready{T}"/>).</summary>
    IEnumerator ReadyCreated<T>(string creator)
        where T : Component =>
        ViewReadying.Ready(() => GetTemplate<T>(LeagueAssetModel.PathOfOperation(League, TemplateFolder, creator)));
}

/// <inheritdoc cref="ILeagueAssetModel"/>
/// <remarks>A league's templates lie in its folder, and each one's name begins with the folder's.</remarks>
/// <param name="league">The league's name, which is also its folder unless it is given another.</param>
public abstract class LeagueAssetModel(string league) : ILeagueAssetModel
{
    public string League { get; } = league;

    public string TemplateFolder { get; init; } = league;

    private int creating;

    /// <summary>Whether a copy that it makes is being made, whose components' creation callbacks run meanwhile.</summary>
    public bool IsCreating => creating > 0;

    public T Create<T>(string templatePath)
        where T : Component
    {
        creating++;
        try
        {
            return Template.Copy(Resources.Require<T>(templatePath));
        }
        finally
        {
            creating--;
        }
    }

    public T GetTemplate<T>(string templatePath)
        where T : Component => Resources.Require<T>(templatePath);

    /// <summary>The path of the league's template of this name, after the league's prefix.</summary>
    public static string PathOf(string folder, string name) => $"{folder}/{folder}{name}";

    /// <summary>The path of the template that an operation such as <c>GetOneLifeLeagueMapButton</c> names: the
    /// operation's name after its verb and the league's name, in the league's folder.</summary>
    public static string PathOfOperation(string league, string folder, string operation)
    {
        var verb = operation.StartsWith("Create", StringComparison.Ordinal) ? "Create" : "Get";
        var named = operation.StartsWith(verb, StringComparison.Ordinal) ? operation[verb.Length..] : "";
        if (!named.StartsWith(league, StringComparison.Ordinal) || named.Length == league.Length)
            throw new ArgumentException($"'{operation}' names no template of the league '{league}'", nameof(operation));
        return PathOf(folder, named[league.Length..]);
    }
}
