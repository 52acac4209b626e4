using ECS;

namespace Match3.Logic;

/// <summary>Holds the pieces in its cell in place.</summary>
public sealed class Cage : Component<Cage>
{
    /// <summary>The caged pieces still join colour groups.</summary>
    [JsonSerializable("AllowMatch")]
    public bool AllowMatch { get; set; }

    /// <summary>Neighbour hits and all-of-colour attacks reach the cell.</summary>
    [JsonSerializable("AllowAttackHit")]
    public bool AllowAttackHit { get; set; }

    public override void Clone(Cage source)
    {
        AllowMatch = source.AllowMatch;
        AllowAttackHit = source.AllowAttackHit;
    }
}
