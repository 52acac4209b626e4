using ECS;

namespace Match3.Logic;

/// <summary>Makes an attacker leave a self-firing piece wherever it hits.</summary>
public sealed class AttackHitPieceCreator : Component<AttackHitPieceCreator>
{
    /// <summary>Only the id is used.</summary>
    [JsonSerializable("type")]
    public EntityType TypeToCreate { get; set; }

    /// <summary>The new pieces fire one after another rather than all at once.</summary>
    [JsonSerializable("waitForGravity")]
    public bool UseWaitForGravity { get; set; } = true;

    [JsonSerializable("multipleHits")]
    public bool AllowMultipleHits { get; set; }

    [JsonSerializable("attackable")]
    public bool Attackable { get; set; }

    [JsonSerializable("removeGravity")]
    public bool RemoveGravity { get; set; }

    /// <summary>The new pieces point where the attacker does rather than anywhere.</summary>
    [JsonSerializable("inheritRotation")]
    public bool InheritRotation { get; set; }

    public override void Clone(AttackHitPieceCreator source)
    {
        TypeToCreate = source.TypeToCreate;
        UseWaitForGravity = source.UseWaitForGravity;
        AllowMultipleHits = source.AllowMultipleHits;
        Attackable = source.Attackable;
        RemoveGravity = source.RemoveGravity;
        InheritRotation = source.InheritRotation;
    }
}

/// <summary>Lets an attacker leave its pieces on cages too.</summary>
public sealed class IgnoreCagesOnSpawning : Component<IgnoreCagesOnSpawning>;
