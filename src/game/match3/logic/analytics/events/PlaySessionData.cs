using CorvaneModules.PuzzleCore.LevelPlaying;
using ECS;
using Match3.Logic;

namespace Match3.Analytics;

/// <summary>The goals of the level being played, in the form that the level events carry.</summary>
public interface IPlaySessionData
{
    int LevelTypeOfGoalsNumber { get; }

    /// <summary>A JSON array of the goals and their amounts.</summary>
    string LevelGoals { get; }

    /// <summary>A JSON array of what is missing of each goal; empty text before the first attempt.</summary>
    string GetLevelGoalsLeft();

    int GetLevelGoalsTotalDistance();
}

/// <summary>Holds the latest level, attempt and goal distances, each until the next takes its place.</summary>
public sealed class PlaySessionData : IPlaySessionData
{
    private ILevelAttempt? levelAttempt;
    private Dictionary<EntityType, float> goalsRemaining = [];

    public int LevelTypeOfGoalsNumber { get; private set; }

    public string LevelGoals { get; private set; } = "";

    public void SetLevel(Level level)
    {
        LevelTypeOfGoalsNumber = level.collectGoals.Count;
        LevelGoals = Encode(
            level.collectGoals.Select(goal => new CollectGoalData { Type = goal.type.Id, Goal = goal.goal })
        );
    }

    public void SetLevelAttempt(ILevelAttempt attempt) => levelAttempt = attempt;

    public void SetGoalsRemaining(Dictionary<EntityType, float> distances) => goalsRemaining = distances;

    // In plain loops, and decoded through the type: the queries over the goals' pairs and distances, and the generic
    // decode of a goal's type, compiled their code for these structs in the frame of the first level's end.
    public string GetLevelGoalsLeft()
    {
        if (levelAttempt is null)
            return "";
        List<CollectGoalData> goals = [];
        foreach (var entry in levelAttempt.Stats?.GoalAmountsLeft ?? [])
            goals.Add(DescribeGoalLeft(entry));
        return JsonSerializer.Encode(goals);
    }

    public int GetLevelGoalsTotalDistance()
    {
        var total = 0;
        foreach (var distance in goalsRemaining.Values)
            total = checked(total + (int)distance);
        return total;
    }

    private static string Encode(IEnumerable<CollectGoalData> goals) => JsonSerializer.Encode(goals.ToList());

    private CollectGoalData DescribeGoalLeft(KeyValuePair<string, int> entry)
    {
        var type = JsonSerializer.Decode(typeof(EntityType), entry.Key) is EntityType decoded ? decoded : default;
        goalsRemaining.TryGetValue(type, out var distance);
        return new CollectGoalData
        {
            Type = type.Id,
            Goal = entry.Value,
            Distance = distance,
        };
    }
}

/// <summary>One goal as it is written into an event.</summary>
public sealed class CollectGoalData
{
    [JsonSerializable("type")]
    public string? Type { get; set; }

    /// <summary>The amount required at the start, or still missing at the end.</summary>
    [JsonSerializable("goal")]
    public int Goal { get; set; }

    [JsonSerializable("distance")]
    public float Distance { get; set; }
}
