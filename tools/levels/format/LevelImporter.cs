/*
 * Collects level files first and fills them later, once the piece templates can be used. Import
 * registers an unfilled level and keeps its YAML node, or keeps the legend node of an underscore
 * file. Finish queues ReadAll behind two links, and ReadAll parses the shared legend once and
 * passes it to LevelReader with each level, so the legend file may be imported before or after the
 * levels.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Match3.Logic;
using Orvelind.Tools.Content;
using Orvelind.Tools.Pieces;

namespace Orvelind.Tools.Levels;

/// <summary>Imports levels; a file whose name starts with an underscore holds the legend that they share.</summary>
public sealed class LevelImporter : IImporter
{
    private readonly ConcurrentBag<(NormalLevel Level, Node Source)> levels = [];
    private Node? sharedLegend;

    public string Extension => ".level.yaml";

    public void Import(SourceFile file, ContentBuild build)
    {
        var source = file.ReadYaml() is [var only] ? only : throw file.Start.Error("expected one level");
        if (file.Name.StartsWith('_'))
        {
            sharedLegend = source.Require("legend");
            return;
        }

        var level = source["bonus"]?.Flag == true ? new BonusLevel() : new NormalLevel();
        // Half of the digest is kept: 16 bytes, written as 32 hex digits.
        level.ContentHash = Convert.ToHexStringLower(SHA256.HashData(file.ReadBytes()).AsSpan(0, 16));
        build.Add(file, level);
        levels.Add((level, source));
    }

    // Two steps on, because the pieces' templates are only bound by the first.
    public void Finish(ContentBuild build)
    {
        if (!levels.IsEmpty)
        {
            var at = levels.First().Source.At;
            build.Link(at, () => build.Link(at, () => ReadAll(build)));
        }
    }

    private void ReadAll(ContentBuild build)
    {
        var reader = new LevelReader(build, PieceCatalogue.KindsOf(build));
        // Without a shared legend file the node is null, and the result is an empty legend.
        var legend = reader.ReadLegend(sharedLegend, []);
        foreach (var (level, source) in levels)
            build.Guard(source.At, () => reader.Read(level, source, legend));
    }
}
