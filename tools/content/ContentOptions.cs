using System.Reflection;

namespace Orvelind.Tools.Content;

/// <summary>What to build, and where to.</summary>
/// <param name="Root">The folder that holds content/ and src/.</param>
public sealed record ContentOptions(string Root)
{
    /// <summary>The repository that these tools were built in.</summary>
    public static ContentOptions Repository { get; } = new(FindRoot());

    public string Source => Path.Combine(Root, "content");

    public string Output { get; init; } = Path.Combine(Root, "artifacts", "content");

    /// <summary>Also asks for what only a finished game can satisfy, such as every component being used.</summary>
    public bool Strict { get; init; }

    /// <summary>Where the classes that content names are looked for.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } =
    [
        .. new[] { "Orvelind.Engine", "com.corvanegames.core", "Orvelind.Platform", "Assembly-Tarnel" }.Select(
            Assembly.Load
        ),
    ];

    /// <summary>False leaves out the generators and lint passes that expect the whole game's content.</summary>
    public bool IsWholeGame { get; init; } = true;

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Orvelind.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tools must run from inside the repository.");
    }
}
