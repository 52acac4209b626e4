using ECS;

namespace Match3.Logic;

/// <summary>Two power piece kinds, in either order, and the kind that they make.</summary>
[Authored]
public sealed class PowerMatch(string firstId, string secondId, string result)
{
    private string firstId = firstId;

    private string secondId = secondId;

    public PowerMatch()
        : this("", "", "") { }

    [Authored]
    public string Result { get; private set; } = result;

    public bool IsMatch(string idOne, string idTwo) =>
        (idOne == firstId && idTwo == secondId) || (idOne == secondId && idTwo == firstId);

    public bool IsMatch(Entity eOne, Entity eTwo) =>
        IsMatch(eOne.Require<Identifiable>().Id, eTwo.Require<Identifiable>().Id);
}
