using Match3.Logic;

namespace Orvelind.Tools.Levels;

/// <summary>The playing order of a collection of levels: a text with the name of a level on each line.</summary>
public sealed record LevelIndex(string Collection)
{
    public static readonly LevelIndex Main = new("Main");
    public static readonly LevelIndex Bonus = new("Bonus");

    /// <summary>The resource path of the text, and the folder of the levels.</summary>
    public string Path => $"Levels/{Collection}";

    /// <summary>The resource paths in order, each with its line; blank lines and comments take no number.</summary>
    public List<(string Path, int Line)> Parse(string text) =>
        [
            .. from line in text.Split('\n').Index()
            let name = line.Item.Split('#')[0].Trim()
            where name != ""
            select ($"{Path}/{name}", line.Index + 1),
        ];

    public IEnumerable<ListedLevel> Load() =>
        Parse(Require<TextAsset>(Path).Text)
            .Select((entry, index) => new ListedLevel(this, index + 1, Require<NormalLevel>(entry.Path)));

    public static List<ListedLevel> LoadAll() => [.. Main.Load(), .. Bonus.Load()];

    private static T Require<T>(string path)
        where T : Asset => Resources.Load<T>(path) ?? throw new FileNotFoundException($"There is no resource {path}.");
}

/// <summary>A level with its place in its collection.</summary>
public sealed record ListedLevel(LevelIndex Index, int Number, NormalLevel Level)
{
    /// <summary>"12" for a main level and "B3" for a bonus level.</summary>
    public string Label => Index == LevelIndex.Main ? $"{Number}" : $"B{Number}";

    /// <summary>As in the game, the first two levels make no power pieces.</summary>
    public int MaxMatchGroupSize => Index == LevelIndex.Main && Number <= 2 ? 2 : 0;
}
