/*
 * Turns one level's YAML node into the contents of a NormalLevel. Read sets the plain values, then
 * builds the board, the refill, the goals and the tutorial in that order, because goals are
 * checked against the pieces on the board and in the refill, and the tutorial picks cells from the
 * drawing. A rule broken on the way is thrown as an error at a location in the file, which leaves
 * the level partly filled.
 */
using CorvaneModules.GameCore.PlayLevel;
using ECS;
using Match3.Logic;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Levels;

/// <summary>Fills a level from its file, and refuses one that could not be played as it is written.</summary>
public sealed class LevelReader(ContentBuild build, IReadOnlyDictionary<string, EntityTemplate> kinds)
{
    private const int MostGoals = 4;

    /// <summary>
    /// `bonus` is listed although LevelImporter reads it, since AllowOnly would otherwise refuse
    /// it.
    /// </summary>
    private static readonly string[] Keys =
    [
        "moves",
        "hard",
        "bonus",
        "seed",
        "stars",
        "colors",
        "spawn",
        "goals",
        "legend",
        "board",
        "over",
        "teleports",
        "tutorial",
    ];

    public Dictionary<char, List<PieceSpec>> ReadLegend(Node? node, Dictionary<char, List<PieceSpec>> inherited)
    {
        // An entry replaces the whole inherited list for its symbol. Lists that are not replaced
        // remain the same objects as in the inherited legend, so changing a PieceSpec in place
        // would show in other levels too.
        Dictionary<char, List<PieceSpec>> legend = new(inherited);
        foreach (var entry in node?.Entries ?? [])
            legend[entry.Key is [var symbol] ? symbol : throw entry.At.Error("a symbol is one character")] =
            [
                .. entry.Value.Items.Select(item => PieceSpec.Read(item, kinds)),
            ];
        return legend;
    }

    public void Read(NormalLevel level, Node node, Dictionary<char, List<PieceSpec>> sharedLegend)
    {
        node.AllowOnly(Keys);
        level.Reset();
        level.Moves = node.Require("moves").Integer;
        if (level.Moves < 1)
            throw node.Require("moves").At.Error("a level needs at least one move");
        level.difficulty = node["hard"]?.Flag == true ? LevelDifficulty.Hard : LevelDifficulty.Normal;
        level.Seed = node["seed"]?.Integer ?? Level.NoSeed;
        // Without `stars` the thresholds stay as Reset left them.
        if (node["stars"] is { } stars)
            level.StarThresholds = stars.Items is [var one, var two, var three]
                ? [one.Integer, two.Integer, three.Integer]
                : throw stars.At.Error("expected the points for one, two and three stars");

        var layout = new BoardLayout(node, ReadLegend(node["legend"], sharedLegend), kinds);
        level.elements.AddRange(layout.Elements);
        // ReadRefill is an argument here, so it has filled the spawn lists and returned before
        // ReadGoals starts.
        ReadGoals(level, node.Require("goals"), layout, ReadRefill(level, node, layout.Board));
        if (node["tutorial"] is { } tutorial)
            level.tutorial = TutorialReader.Read(tutorial, layout.Board, build);
    }

    /// <summary>
    /// The text is wrapped as a node so that PieceSpec.Read parses it like a legend entry and its
    /// errors point at the given location.
    /// </summary>
    private PieceSpec Kind(string text, Location at) => PieceSpec.Read(new ScalarNode(at, text), kinds);

    private List<PieceSpec> ReadRefill(NormalLevel level, Node node, Drawing board)
    {
        var colors = node.Require("colors");
        // A map gives weights, so `Red: 2` and `Blue: 1` become 2 and 1; a plain list gives each
        // colour the weight 1.
        List<(string Name, float Weight)> shares =
            colors is MapNode
                ? [.. colors.Entries.Select(color => (color.Key, color.Value.Number))]
                : [.. colors.Items.Select(color => (color.Text, 1f))];
        if (shares.Count == 0 || shares.Exists(color => color.Weight <= 0))
            throw colors.At.Error("a level needs at least one colour, and each a weight above 0");

        List<PieceSpec> spawned = [];
        foreach (var (name, weight) in shares)
        {
            // The name is read as a qualifier of the kind, so a word that a Cookie cannot have is
            // refused at the `colors` node.
            spawned.Add(Kind($"Cookie {name}", colors.At));
            level.defaultSpawnTypes.Add(new() { type = spawned[^1].Type, weight = weight });
        }

        foreach (var (name, options, at) in node["spawn"]?.Entries ?? [])
        {
            options.AllowOnly("weight", "max", "perTurn", "until", "columns");
            var piece = Kind(name, at);
            var spawn = new Level.SpawnType
            {
                type = piece.Type,
                weight = options.Require("weight").Number,
                boardMax = options["max"]?.Integer ?? 0,
                maxPerTurn = options["perTurn"]?.Integer ?? 0,
                behaviour = options["until"] is { } until ? build.Binder.Read<Spawner.SpawnBehaviour>(until) : default,
            };
            if (options["columns"]?.Text is { } columns)
            {
                // Column letters start at 'a' for X 0, so `columns: ac` keeps X 0 and 2 open and
                // disables the points of the other columns.
                spawn.disabledLocations = [.. board.Points.Where(point => !columns.Contains((char)('a' + point.X)))];
                level.visualSpawnTypes.Add(piece.Type);
            }
            level.additionalSpawnTypes.Add(spawn);
            spawned.Add(piece);
        }
        return spawned;
    }

    private void ReadGoals(NormalLevel level, Node goals, BoardLayout layout, List<PieceSpec> spawned)
    {
        if (goals.Entries.Count is 0 or > MostGoals)
            throw goals.At.Error($"a level has from 1 to {MostGoals} goals");

        foreach (var (name, value, at) in goals.Entries)
        {
            var goal = Kind(name, at);
            // A bare colourable name such as `Cookie` becomes `Cookie Random`, which GoalSupply
            // matches with every colour.
            if (goal.Template.HasComponent<Colorable>() && !name.Contains(' '))
                goal = Kind($"{name} {Colorable.ColorType.Random}", at);
            if (!goal.Template.HasComponent<Health>() && !goal.Template.HasComponent<CompositeGoal>())
                throw at.Error($"a {goal.Id} is never collected, so it cannot be a goal");
            if (goal.Template.HasComponent<InfiniteGoal>() && level is not BonusLevel)
                throw at.Error("only a bonus level can have an endless goal");

            var supply = new GoalSupply(goal);
            var onBoard = supply.CountAmong(layout.Pieces);
            // The word `all` stands for what the board yields, without the refill. If that is 0,
            // the next check refuses it outside a bonus level.
            var amount = value.Text == "all" ? onBoard : value.Integer;
            if (amount < 1 && level is not BonusLevel)
                throw at.Error($"the goal asks for no {name} at all");
            // With 24 on the board, a goal of 30 passes only if the refill or a dispenser goes on
            // making the piece.
            if (amount > onBoard && !supply.IsEndless(layout.Pieces, spawned))
                throw at.Error($"the goal asks for {amount} of {name}, but the level has {onBoard} and makes no more");
            level.collectGoals.Add(new() { type = goal.Type, goal = amount });
        }
    }
}
