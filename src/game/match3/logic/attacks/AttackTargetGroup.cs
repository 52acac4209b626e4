namespace Match3.Logic;

/// <summary>One pattern of an attack: subclasses say which cells, this says how and when they are hit.</summary>
public class AttackTargetGroup
{
    [JsonSerializable("hittype")]
    public Hittable.HitType HitType { get; set; }

    /// <summary>Also fires when the piece was set off by a hit.</summary>
    [JsonSerializable("AttackOnHit")]
    public bool AttackOnHit { get; set; }

    /// <summary>Keeps these hits from the attacker's <see cref="AttackHitPieceCreator"/>.</summary>
    [JsonSerializable("bp")]
    public bool BlockPieceCreation { get; set; }

    [JsonSerializable("time")]
    public float Delay { get; set; }

    /// <summary>Seconds by which the timeline runs on after each target.</summary>
    [JsonSerializable("delayAfterAttack")]
    public float DelayAfterAttack { get; set; }

    [JsonSerializable("delayPerTarget")]
    public float DelayPerTarget { get; set; }

    /// <summary>Each hit takes all hit points instead of one.</summary>
    [JsonSerializable("DamageMaxHitPoints")]
    public bool DamageMaxHitPoints { get; set; }
}
