/*
 * Loads a second copy of the game assembly under a controlled environment and reads its settings
 * by reflection. Settings lists pairs of a variable and a delayed read, and WithVariables sets the
 * environment around those reads and restores it. One test gives every variable a recognisable
 * marker and expects it back; the other clears them all and expects defaults. Environment
 * variables belong to the whole process, which is why the collection turns parallel running off.
 */
using System.Reflection;
using System.Runtime.Loader;

namespace Orvelind.Game.Tests;

/// <summary>The environment is read while these run, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DeploymentSettingsCollection
{
    /// <summary>
    /// The definition and the test class both refer to this constant, as xUnit joins them by equal
    /// names.
    /// </summary>
    public const string Name = "Deployment settings";
}

/// <summary>
/// Every address, key and token that a deployment may set comes from its own environment variable, and falls back on
/// its default, not on its variable's name. The settings are read as their classes start, so each case starts them
/// afresh in a load context of its own.
/// </summary>
[Collection(DeploymentSettingsCollection.Name)]
public sealed class DeploymentSettingsTests
{
    /// <summary>
    /// The tables below leave this prefix out; WithVariables adds it when it sets a variable, and
    /// finds by it the ones to clear.
    /// </summary>
    private const string Prefix = "ORVELIND_";

    /// <summary>The settings that name their variable themselves: class, member, variable.</summary>
    private static readonly (string Type, string Member, string Variable)[] Named =
    [
        ("CorvaneModules.AutomaticAssetBundles.RunTime.CloudFrontConfig", "CLOUD_FRONT_URL", "FILES_URL"),
        ("CorvaneModules.Facebook.FacebookConstants", "OPENGRAPH_HOST", "FACEBOOK_GRAPH_URL"),
        ("CorvaneModules.Singular.SingularInitializer", "singularAPIKey", "SINGULAR_API_KEY"),
        ("CorvaneModules.Singular.SingularInitializer", "singularAPISecret", "SINGULAR_API_SECRET"),
        ("CorvaneModules.AppStoreLauncher.StorePages", "StoreHost", "STORE_URL"),
        ("CorvaneModules.AppStoreLauncher.StorePages", "SocialHost", "SOCIAL_URL"),
        ("Code.Settings.LegalPages", "DefaultHost", "LEGAL_URL"),
    ];

    /// <summary>The classes whose every settable constant is named after its variable.</summary>
    private static readonly string[] NamedByField = ["Moravel.Constants", "Moravel.AdjustEventConstants"];

    [Fact]
    public void EachSettingReadsItsOwnVariable()
    {
        // Only the variable names are used from this copy. Its values are not read, since its
        // classes may already have started under another environment.
        var settings = Settings(typeof(Moravel.Constants).Assembly).ToList();
        // Seven settings come from Named, so at least 24 must be found by field. A scan that finds
        // too little fails here instead of passing on a short list.
        Assert.True(settings.Count > 30, $"only {settings.Count} settings found");
        // The list must be built inside the callback: a lazy query would run only after the
        // variables had been put back.
        var read = WithVariables(
            settings.Select(setting => setting.Variable),
            () => Settings(Fresh()).Select(setting => (setting.Variable, Value: setting.Read())).ToList()
        );
        Assert.All(read, setting => Assert.StartsWith(Marker(setting.Variable), setting.Value));
    }

    [Fact]
    public void WithoutItsVariableEachSettingKeepsItsDefault()
    {
        // Passing no variables still clears the ones with the prefix that the machine itself has
        // set.
        var read = WithVariables([], () => Settings(Fresh()).Select(s => (s.Variable, Value: s.Read())).ToList());
        Assert.All(
            read,
            setting =>
            {
                Assert.False(string.IsNullOrEmpty(setting.Value), setting.Variable);
                Assert.DoesNotContain(setting.Variable, setting.Value, StringComparison.Ordinal);
            }
        );
    }

    /// <summary>
    /// The lower case keeps a marker distinct from its variable's name: FILES_URL gives
    /// "set-files_url".
    /// </summary>
    private static string Marker(string variable) => "set-" + variable.ToLowerInvariant();

    /// <summary>The game's classes as a new process starts them.</summary>
    private static Assembly Fresh() =>
        new AssemblyLoadContext("settings").LoadFromAssemblyPath(typeof(Moravel.Constants).Assembly.Location);

    private static IEnumerable<(string Variable, Func<string> Read)> Settings(Assembly game)
    {
        // Constants are passed over, because a const field is literal and not init-only; it could
        // not take its value from the environment.
        foreach (var name in NamedByField)
        foreach (
            var field in game.GetType(name, throwOnError: true)!
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field is { IsInitOnly: true } && field.FieldType == typeof(string))
        )
            yield return (field.Name, () => (string)field.GetValue(null)!);
        foreach (var (type, member, variable) in Named)
        {
            var found = game.GetType(type, throwOnError: true)!;
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
            // The member may be a field or a property, public or not. The read is delayed, so the
            // class starts only when the caller invokes it.
            yield return found.GetField(member, all) is { } field
                ? (variable, () => (string)field.GetValue(null)!)
                : (variable, () => (string)found.GetProperty(member, all)!.GetValue(null)!);
        }
    }

    private static T WithVariables<T>(IEnumerable<string> variables, Func<T> read)
    {
        // Copied to a list because the names are walked twice, once to set and once to clear.
        var set = variables.ToList();
        var before = Environment
            .GetEnvironmentVariables()
            .Keys.Cast<string>()
            .Where(key => key.StartsWith(Prefix, StringComparison.Ordinal))
            .ToDictionary(key => key, Environment.GetEnvironmentVariable);
        try
        {
            foreach (var key in before.Keys)
                Environment.SetEnvironmentVariable(key, null);
            foreach (var variable in set)
                Environment.SetEnvironmentVariable(Prefix + variable, Marker(variable));
            return read();
        }
        finally
        {
            // Clearing comes before restoring. The other way round, a variable that was both set
            // here and present before would end up deleted.
            foreach (var variable in set)
                Environment.SetEnvironmentVariable(Prefix + variable, null);
            foreach (var (key, value) in before)
                Environment.SetEnvironmentVariable(key, value);
        }
    }
}
