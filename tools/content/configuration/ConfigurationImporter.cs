/*
 * Import only collects the files, and Finish does the work once they are all in. It sorts them,
 * matches each file's name to a declared section, reads its YAML into a JSON tree and adds all the
 * trees as one text asset. Each file is handled in its own guard.
 */
using System.Collections;
using System.Collections.Concurrent;
using Corvane;
using CorvaneModules.JSON;
using CorvaneModules.LiveConfiguration;

namespace Orvelind.Tools.Content;

/// <summary>Assembles the default configuration from one file per section, each checked against its record.</summary>
public sealed class ConfigurationImporter : IImporter
{
    /// <summary>
    /// Accepts files from several threads at once but keeps no dependable order, hence the sort in
    /// Finish.
    /// </summary>
    private readonly ConcurrentBag<SourceFile> files = [];

    public string Extension => ".config.yaml";

    public void Import(SourceFile file, ContentBuild build) => files.Add(file);

    public void Finish(ContentBuild build)
    {
        if (files.IsEmpty)
            return;
        var sections = DeclaredSections(build.Options);
        // The order decides which of two files for one section counts as the first, and which file
        // the asset is located at.
        var ordered = files.OrderBy(file => file.Start.File, StringComparer.Ordinal).ToList();
        var configuration = new Hashtable();
        foreach (var file in ordered)
            build.Guard(
                file.Start,
                () =>
                {
                    if (ordered.First(other => other.Name == file.Name) is var first && first != file)
                        throw file.Start.Error($"the section '{file.Name}' is also given by {first.Start}");
                    var type =
                        sections.GetValueOrDefault(file.Name)
                        ?? throw file.Start.Unknown("configuration section", file.Name, sections.Keys);
                    // Reached only when reading and decoding succeeded, so a failing section
                    // leaves no entry.
                    configuration[file.Name] = ReadSection(file, type);
                }
            );
        build.Add(
            DefaultConfigurationRuntimeGetter.AssetPath,
            new TextAsset(JsonText.Write(configuration)),
            ordered[0].Start
        );
    }

    private static object? ReadSection(SourceFile file, Type type)
    {
        // An empty file is an empty table, so it is still decoded and stored.
        var tree = file.ReadYaml() switch
        {
            [] => new Hashtable(),
            [var document] => JsonTreeReader.Read(document, type),
            [_, var second, ..] => throw second.At.Error("a section is one document"),
        };
        // What a record checks for itself while it is decoded should fail here, not at the player's start.
        JsonSerializer.HashtableToObject(type, tree);
        // The decoded object is dropped; only the tree goes into the configuration.
        return tree;
    }

    /// <summary>
    /// The version is added as a section of type int, so its file holds a bare number. ToDictionary
    /// throws if two sections share a name.
    /// </summary>
    private static Dictionary<string, Type> DeclaredSections(ContentOptions options) =>
        (
            from type in options.Assemblies.SelectMany(assembly => assembly.GetTypes())
            from section in ConfigSectionsAttribute.Of(type)
            select (section.Name, type)
        )
            .Append((nameof(ConfigurationVersion.Version), typeof(int)))
            .ToDictionary();
}
