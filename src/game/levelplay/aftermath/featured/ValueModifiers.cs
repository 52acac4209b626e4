namespace Moravel.Aftermath.Rewards;

/// <summary>Changes a reward's value, as a watched video doubles it.</summary>
public interface IValueModifier
{
    int ModifyValue(int val);
}

/// <summary>Leaves the value as it is.</summary>
public sealed class DefaultValueModifier : IValueModifier
{
    public int ModifyValue(int val) => val;
}

/// <summary>What a claim came to: the modifier to apply, and whether anything was claimed.</summary>
public interface IRewardModifierClaimResult
{
    IValueModifier ValueModifier { get; }

    bool WasClaimed { get; }
}

public sealed record RewardModifierClaimResult(IValueModifier ValueModifier, bool WasClaimed)
    : IRewardModifierClaimResult;

/// <summary>Claims a modifier, such as a rewarded video, when one may be had.</summary>
public interface IRewardModifierClaimer
{
    bool Enabled { get; }

    bool CanClaim();

    bool IsInCooldown();

    string GetFormattedTimeLeft();

    IEnumerator Claim(EnumeratorResult<IRewardModifierClaimResult> result);
}
