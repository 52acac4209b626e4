/*
 * Parses a one-line sketch into a playable level and the cells to tap. The constructor splits the
 * text into rows and words, AddCell turns each word into level elements and taps, and Kind builds
 * the id and component JSON for one piece. Spaces, slashes and plus signs are split on before any
 * JSON in braces is parsed, so that JSON cannot contain them.
 */
using System.Text.Json.Nodes;
using ECS;
using Match3.Logic;

namespace Orvelind.Tools.Looks;

/// <summary>A small level written on one line, such as <c>r r@ g / Rock:2 _ b+Bubble</c>; see docs/board.md.</summary>
public sealed class SketchedLevel
{
    /// <summary>
    /// A letter's index here selects the color at the same index in Colors, so both must keep the
    /// same order: k is at 4, which is Pink.
    /// </summary>
    private const string ColorLetters = "rgbykp?";

    private static readonly Colorable.ColorType[] Colors =
    [
        Colorable.ColorType.Red,
        Colorable.ColorType.Green,
        Colorable.ColorType.Blue,
        Colorable.ColorType.Yellow,
        Colorable.ColorType.Pink,
        Colorable.ColorType.Purple,
        Colorable.ColorType.Random,
    ];

    public SketchedLevel(string sketch)
    {
        var rows = sketch.Split(['/', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Rows are written from the top but y grows upwards: of three rows, the first gets y = 2
        // and the last y = 0.
        foreach (var (row, line) in rows.Index())
        foreach (var (x, word) in line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
            AddCell(new Point(x, rows.Length - 1 - row), word);
        foreach (var color in Colors[..4])
            Level.defaultSpawnTypes.Add(new() { type = Kind($"Cookie:{color}", null), weight = 1 });
    }

    public NormalLevel Level { get; } = new() { Moves = 99 };

    /// <summary>The marked cells, in reading order; one for each mark.</summary>
    public List<Point> Taps { get; } = [];

    /// <summary>
    /// For Rock:2 the id is Rock and the JSON holds a Health of 2; a detail that is not a whole
    /// number must name a color, or Enum.Parse throws. Spawn types pass null for the position and
    /// so get no BoardPosition.
    /// </summary>
    private static EntityType Kind(string word, Point? at)
    {
        if (word.Length == 1 && ColorLetters.IndexOf(word[0]) is >= 0 and var letter)
            word = $"Cookie:{Colors[letter]}";
        var brace = word.IndexOf('{');
        var json = brace < 0 ? [] : JsonNode.Parse(word[brace..].Replace('\'', '"'))!.AsObject();
        var parts = (brace < 0 ? word : word[..brace]).Split(':');
        foreach (var detail in parts.Skip(1))
            if (int.TryParse(detail, out var hitpoints))
                Set(new Health { Hitpoints = hitpoints });
            else
                Set(new Colorable { Color = Enum.Parse<Colorable.ColorType>(detail, ignoreCase: true) });
        if (at is { } position)
            Set(new BoardPosition { Position = position });
        return new EntityType(parts[0], json.ToJsonString());

        // Assigning by type name replaces a component of the same name that was given in braces.
        void Set(IComponent component) =>
            json[component.GetType().Name] = JsonNode.Parse(EntitySerializer.ObjectToHashtable(component).toJson());
    }

    private void AddCell(Point point, string word)
    {
        if (word == "_")
            return;
        Taps.AddRange(Enumerable.Repeat(point, word.Count('@')));
        // A Cell comes before the pieces of each word, so a lone dot leaves an empty cell, while
        // an underscore has already returned without one.
        foreach (var piece in word.TrimEnd('@').Split('+').Where(piece => piece != ".").Prepend("Cell"))
        {
            var kind = Kind(piece, point);
            Level.elements.Add(new() { id = kind.Id ?? "", json = kind.Data ?? "" });
        }
    }
}
