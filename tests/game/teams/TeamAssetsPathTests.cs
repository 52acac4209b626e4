/*
 * Compares the template names requested by three asset models with the yaml files in the team
 * bundle's folder. Each recorder derives from a model's base class and overrides its lookup to
 * note the name and throw AskedFor, so no bundle is needed. Asked calls the Create methods by
 * reflection and collects the names, and Matches compares each one with the files.
 */
using System.Reflection;
using CorvaneModules.Teams;
using Orvelind.Tools.Content;
using RankingAssets = CorvaneModules.TeamRankingsForRureze;
using ScreenAssets = CorvaneModules.TeamsForRureze;
using TutorialAssets = CorvaneModules.TeamTutorials;

namespace Orvelind.Game.Tests;

/// <summary>
/// Every template that a team screen's asset model asks for lies once in the team bundle's folder, so that a template
/// moved or renamed there fails here rather than as an empty screen after the download.
/// </summary>
public sealed class TeamAssetsPathTests
{
    private static readonly string Folder = Path.Combine(
        ContentOptions.Repository.Root,
        "content",
        Paths.TEAM_ASSETS_PATH
    );

    [Fact]
    public void TheFolderMakesTheBundleThatTheTeamButtonDownloads()
    {
        Assert.True(Directory.Exists(Folder), $"No team bundle at {Path.GetFullPath(Folder)}");
        Assert.Equal("TeamAssets", Paths.TeamAssetsBundleName);
    }

    [Fact]
    public void EveryTemplateAskedForIsInTheFolderOnce()
    {
        // Paths are made relative with forward slashes so that they compare alike on each
        // platform. Files whose names start with an underscore do not count as templates.
        var sources = Directory
            .EnumerateFiles(Folder, "*.yaml", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
            .Where(file => !Path.GetFileName(file).StartsWith('_'))
            .ToList();
        var asked = Asked(new ScreensRecorder())
            .Concat(Asked(new RankingsRecorder()))
            .Concat(Asked(new TutorialsRecorder()));
        // A count of 0 is a missing template and 2 or more an ambiguous one; both are reported by
        // name.
        var missing = asked.Where(name => sources.Count(source => Matches(source, name)) != 1).ToList();
        Assert.Empty(missing);
    }

    // A name with folders is a path inside the bundle; a bare one is found by file name.
    private static bool Matches(string source, string name)
    {
        // For example, "Rows/Help.prefab" matches only "Rows/Help.yaml" at the top of the folder,
        // while "Help" matches a Help.yaml at any depth. Extensions and letter case are ignored.
        var withoutExtension = Path.ChangeExtension(source, null);
        var asked = Path.ChangeExtension(name, null);
        return asked.Contains('/')
            ? string.Equals(withoutExtension, asked, StringComparison.OrdinalIgnoreCase)
            : string.Equals(Path.GetFileName(withoutExtension), asked, StringComparison.OrdinalIgnoreCase);
    }

    private static List<string> Asked(IRecorder recorder)
    {
        // Reflection picks up new parameterless Create methods without a change here; those with
        // parameters are skipped.
        foreach (var method in recorder.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
            if (method.GetParameters().Length == 0 && method.Name.StartsWith("Create", StringComparison.Ordinal))
                try
                {
                    // Invoke wraps whatever the method throws. Only the expected AskedFor is
                    // swallowed, so another failure still breaks the test.
                    method.Invoke(recorder, null);
                }
                catch (TargetInvocationException thrown) when (thrown.InnerException is AskedFor) { }
        // Without this, a model whose Create methods were renamed would ask for nothing and pass.
        Assert.NotEmpty(recorder.Names);
        return recorder.Names;
    }

    private sealed class AskedFor : Exception;

    private interface IRecorder
    {
        List<string> Names { get; }
    }

    private sealed class ScreensRecorder : ScreenAssets.AssetModelBase, IRecorder
    {
        public List<string> Names { get; } = [];

        protected override T GetAsset<T>(string name)
            where T : class
        {
            Names.Add(name);
            // Throwing ends the Create method at its first lookup, so a second name in the same
            // method would not be recorded.
            throw new AskedFor();
        }

        /// <summary>
        /// Both kinds of lookup go through GetAsset, so each name is recorded in one place.
        /// </summary>
        protected override T GetAssetImplementingType<T>(string name)
            where T : class => GetAsset<T>(name);
    }

    private sealed class RankingsRecorder : RankingAssets.AssetModelBase, IRecorder
    {
        public List<string> Names { get; } = [];

        protected override T GetAsset<T>(string subPathWithExtension)
            where T : class
        {
            Names.Add(subPathWithExtension);
            throw new AskedFor();
        }

        protected override T GetAssetImplementingType<T>(string subPathWithExtension)
            where T : class => GetAsset<T>(subPathWithExtension);
    }

    private sealed class TutorialsRecorder : TutorialAssets.AssetModelBase, IRecorder
    {
        public List<string> Names { get; } = [];

        protected override T GetAsset<T>(string subPathWithExtension)
            where T : class
        {
            Names.Add(subPathWithExtension);
            throw new AskedFor();
        }
    }
}
