using System.Diagnostics;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Monkey;

/// <summary>Profiles from early, middle and late in the game, made once by driving and kept in the temporary folder.</summary>
public static class SavedGames
{
    private const string Release =
        """service schedule rureze-release --id days-four-to-seven --start +0m --end +30d --max-duration 2592000 --meta-version 3 --meta {"MaxChapterForStories":[{"StoryId":"Main","MaxAvailableChapter":7}],"MinimumLevelDatabaseRevision":0}""";

    // Each ends with a kill, so that a seed starts as a player does after a crash: on the title, with the last save.
    private static readonly Dictionary<string, string> Scripts = new()
    {
        ["early"] = "play-story Day 2\nwait 3\nkill\n",
        ["middle"] = "play-story Day 3\nwait 3\nkill\n",
        ["late"] = $"{Release}\nplay-story Day 4\nkill\n\ntap Start\nplay-story Day 7\nwait 3\nkill\n",
    };

    public static IEnumerable<string> Names => Scripts.Keys;

    /// <summary>The folder of a named save, made first if need be, or the folder given.</summary>
    /// <exception cref="DirectoryNotFoundException">Neither a known name nor a folder.</exception>
    public static string Find(string from)
    {
        if (!Scripts.TryGetValue(from, out var script))
            return Directory.Exists(from)
                ? Path.GetFullPath(from)
                : throw new DirectoryNotFoundException(
                    $"{from} is neither a profile folder nor one of {string.Join(", ", Names)}."
                );
        var folder = Path.Combine(Path.GetTempPath(), "orvelind-saves", ContentVersion(), from);
        if (Directory.Exists(folder))
            return folder;
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        // Commands started together find the save missing together: one makes it while the others wait, rather than
        // each deleting the draft that another is driving into.
        using var making = Take(folder + ".lock");
        if (Directory.Exists(folder))
            return folder;

        var draft = folder + ".draft";
        if (Directory.Exists(draft))
            Directory.Delete(draft, recursive: true);
        Directory.CreateDirectory(draft);
        var scriptFile = Path.Combine(Path.GetTempPath(), $"orvelind-save-{from}.drive");
        File.WriteAllText(scriptFile, script);
        Console.WriteLine($"monkey: making the {from} save in {folder}, once");
        using var process = Process.Start(
            "dotnet",
            [Environment.GetCommandLineArgs()[0], "drive", "--profile", draft, scriptFile]
        );
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new DirectoryNotFoundException($"The {from} save could not be made; {draft} shows how far it came.");
        Directory.Move(draft, folder);
        return folder;
    }

    /// <summary>The lock file held open alone, waited for while another process holds it.</summary>
    private static FileStream Take(string path)
    {
        for (var waited = 0; ; waited++)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException)
            {
                if (waited == 0)
                    Console.WriteLine($"monkey: waiting for another command to make the save beside {path}");
                Thread.Sleep(TimeSpan.FromSeconds(1));
            }
        }
    }

    /// <summary>
    /// The served content that the saves were made with, by the name of its manifest: a save keeps the manifest it
    /// was given, and the local service serves only the bundles of the content built last, so a save made before the
    /// content changed would ask for bundles that are no longer there.
    /// </summary>
    private static string ContentVersion()
    {
        var served = Path.Combine(ContentOptions.Repository.Output, "service", "files");
        var manifest = Directory.Exists(served)
            ? Directory
                .EnumerateFiles(served, "ContentManifest-*.assetbundle", SearchOption.AllDirectories)
                .Select(Path.GetFileNameWithoutExtension)
                .Order(StringComparer.Ordinal)
                .FirstOrDefault()
            : null;
        return manifest ?? "unbuilt";
    }

    /// <summary>Copies a profile into an empty one, without its lock.</summary>
    public static void CopyInto(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (relative is "profile.lock")
                continue;
            var target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
