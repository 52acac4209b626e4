namespace Match3.Logic;

/// <summary>The cells that help the player most, as judged by a named <see cref="TargetEvaluatorSetup"/>.</summary>
[AttackTargetGroupSerialized("EvaluatedTarget")]
public class EvaluatedTargetGroup : AttackTargetGroup
{
    [JsonSerializable("tc")]
    public int TargetCount { get; set; }

    /// <summary>An attacker with a <see cref="PieceMergeInfo"/> picks one cell more than its group had pieces.</summary>
    [JsonSerializable("tsc")]
    public bool TargetsScaleWithClusterSize { get; set; }

    [JsonSerializable("en")]
    public string? EvaluatorName { get; set; }

    /// <summary>Offsets around each pick that are hit as well.</summary>
    [JsonSerializable("ip")]
    public List<Point> ImpactPoints { get; set; } = [Point.Zero];
}
