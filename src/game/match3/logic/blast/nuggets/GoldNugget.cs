using ECS;

namespace Match3.Logic;

/// <summary>A piece that may hide a nugget, and counts toward a goal only if it does.</summary>
public sealed class GoldNugget : Component<GoldNugget>
{
    private bool hasNugget;

    public event Action? OnWantsNuggetChanged;

    /// <summary>Raised by every assignment, changed or not.</summary>
    public event Action? OnHasNuggetChanged;

    /// <summary>The designer's choice: this piece gets a nugget whatever the deal.</summary>
    [JsonSerializable("wantsNugget")]
    public bool WantsNugget
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnWantsNuggetChanged?.Invoke();
        }
    }

    public bool HasNugget() => hasNugget;

    public void SetHasNugget(bool hasIt)
    {
        hasNugget = hasIt;
        OnHasNuggetChanged?.Invoke();
    }

    public override void Clone(GoldNugget source)
    {
        hasNugget = source.hasNugget;
        WantsNugget = source.WantsNugget;
    }
}
