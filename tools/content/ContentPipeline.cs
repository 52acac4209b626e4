/*
 * Turns the content sources into archives and reports what is wrong with them. Update takes a
 * mutex, compares the stored stamp with a fresh one, and calls Build when they differ or the run
 * is strict. Build passes one ContentBuild through its steps: importers fill it, generators
 * declare and derive resources, deferred links bind them, and lint checks the result. Guard turns
 * what a step throws into a finding, so later steps still run.
 */
using System.Text;
using Orvelind.Tools.Gacha;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Content;

/// <summary>Builds content/: import, link, generate, lint, write.</summary>
public static class ContentPipeline
{
    /// <summary>Builds unless neither the sources nor the code have changed since the last clean build.</summary>
    public static IReadOnlyList<Finding> Update(ContentOptions options)
    {
        // The name comes from the output path, so processes that build into the same folder take
        // turns.
        using var turn = new Mutex(false, $@"Global\orvelind-{BuildCache.Hash(options.Output)[..16]}");
        try
        {
            // When the mutex was abandoned, WaitOne throws but this thread owns it all the same,
            // so the finally block can release it.
            turn.WaitOne();
        }
        catch (AbandonedMutexException)
        {
            // A build that was killed left no stamp, so this one starts over.
        }
        try
        {
            var stampFile = Path.Combine(options.Output, "stamp");
            // Taken before the build, so a source edited while it runs no longer matches the
            // stored stamp and the next call builds again.
            var stamp = Stamp(options);
            if (!options.Strict && File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp)
                return [];
            // Emptied first, so that a build that throws, is killed or has findings leaves a stamp
            // that equals no hash.
            OutputFile.Write(stampFile, []);
            var findings = Build(options).Findings;
            if (findings.Count == 0)
                OutputFile.Write(stampFile, Encoding.UTF8.GetBytes(stamp));
            return findings;
        }
        finally
        {
            turn.ReleaseMutex();
        }
    }

    /// <summary>Whether <see cref="Update"/> would find nothing to build.</summary>
    public static bool IsCurrent(ContentOptions options)
    {
        var stampFile = Path.Combine(options.Output, "stamp");
        return !options.Strict && File.Exists(stampFile) && File.ReadAllText(stampFile) == Stamp(options);
    }

    public static ContentBuild Build(ContentOptions options)
    {
        var build = new ContentBuild(options);
        var archives = new ArchiveWriter(build);
        var generators = Discovery
            .CreateAll<IGenerator>()
            .Where(_ => options.IsWholeGame)
            .OrderBy(step => step.Order)
            .ToList();

        Import(build);
        // Declared before the links run, so that a link from an authored file can find a generated
        // resource.
        generators.ForEach(generator => build.Guard(Named(generator), () => generator.Declare(build)));
        build.RunLinks();
        foreach (var generator in generators)
        {
            build.Guard(Named(generator), () => generator.Generate(build));
            // Binds what this generator linked before the next one reads it.
            build.RunLinks();
        }
        // What failed to bind is empty, and lint would only say so again.
        if (build.Findings.Count == 0)
            foreach (
                var pass in Discovery.CreateAll<ILintPass>().Where(pass => options.IsWholeGame || !pass.NeedsWholeGame)
            )
                build.Guard(Named(pass), () => pass.Check(build));
        archives.Write();
        // A step that failed may not have asked for its cached results, which would then look
        // unused and be deleted.
        if (build.Findings.Count == 0)
            build.Cache.DropUnused();
        return build;
    }

    private static void Import(ContentBuild build)
    {
        // Longest first, so Find picks ".skeleton.yaml" (14 characters) over ".yaml" (5) for a
        // file that ends with both.
        var importers = Discovery.CreateAll<IImporter>().OrderByDescending(step => step.Extension.Length).ToList();
        Parallel.ForEach(
            SourcePaths(build.Options),
            path =>
            {
                var importer = importers.Find(step => path.EndsWith(step.Extension, StringComparison.Ordinal));
                var file = new SourceFile(build.Options.Source, path, importer?.Extension ?? Path.GetExtension(path));
                // Without an importer, a file is reported unless its name starts with an
                // underscore; with one, the underscore makes no difference.
                if (importer != null)
                    build.Guard(file.Start, () => importer.Import(file, build));
                else if (!file.Name.StartsWith('_'))
                    build.Report(
                        file.Start.Unknown(
                            "kind of file",
                            Path.GetExtension(path),
                            importers.Select(step => step.Extension)
                        )
                    );
            }
        );
        importers.ForEach(importer => build.Guard(Named(importer), () => importer.Finish(build)));
    }

    private static Location Named(object step) => new(step.GetType().Name, 1);

    private static IEnumerable<string> SourcePaths(ContentOptions options) =>
        Directory.Exists(options.Source)
            ? Directory
                .EnumerateFiles(options.Source, "*", SearchOption.AllDirectories)
                .Where(path => !Path.GetFileName(path).StartsWith('.') && Path.GetExtension(path) != ".md")
                .Select(path => Path.GetRelativePath(options.Source, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    /// <summary>
    /// Hashes module ids and each file's path, length and write time, not its text, so touching a
    /// file is enough to cause a build.
    /// </summary>
    private static string Stamp(ContentOptions options)
    {
        var code = options
            .Assemblies.Append(typeof(ContentPipeline).Assembly)
            .Select(assembly => $"{assembly.ManifestModule.ModuleVersionId}");
        // What the service serves by default is linted with the content (its schedule, and the texts of all of it),
        // so a change to it is a change of the content.
        var served = Path.Combine(options.Root, WordsOfNoLanguagePass.ServedData);
        // A missing file counts with length -1, so creating or deleting it changes the stamp.
        var files = SourcePaths(options)
            .Select(path => new FileInfo(Path.Combine(options.Source, path)))
            .Append(new FileInfo(Path.Combine(options.Root, GachaMetaDataPass.Schedule)))
            .Concat(
                (Directory.Exists(served) ? Directory.GetFiles(served, "*", SearchOption.AllDirectories) : [])
                    .Order(StringComparer.Ordinal)
                    .Select(path => new FileInfo(path))
            )
            .Select(file => $"{file.FullName} {(file.Exists ? file.Length : -1)} {file.LastWriteTimeUtc.Ticks}");
        return BuildCache.Hash(string.Join('\n', code.Concat(files)));
    }
}
