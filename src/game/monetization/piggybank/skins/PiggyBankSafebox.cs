/*
 * Turns a vault status into skeleton animations. SetStatus passes the status to each entry of the
 * authored list, and each entry plays its own skeleton's animation for it, so a status missing
 * from an entry leaves that skeleton as it was. AnimateVaultReady and AnimateCoinsInAndWait bypass
 * the list and drive the body skeleton directly.
 */
using Orvelind.Engine.Animation;

namespace Moravel.PiggyBank;

/// <summary>The vault drawn as a safebox of four skeletons, whose poses follow the vault's state.</summary>
[Authored]
public sealed class PiggyBankSafebox : Component
{
    public enum Status
    {
        Empty = 0,
        NotAvailable = 1,
        Available = 2,
        Full = 3,
        Open = 4,
    }

    private SkeletonPlayer? coinsBack = null;

    private SkeletonPlayer safebox = null!;

    private SkeletonPlayer? coinsFront = null;

    private SkeletonPlayer? lid = null;

    private List<PiggyBankSafeboxSkeletonAnimation> piggyBankSafeboxSkeletonAnimations = [];

    // The per-status lists pose these; the code itself drives only the body.
    public SkeletonPlayer? CoinsBack => coinsBack;

    public SkeletonPlayer? CoinsFront => coinsFront;

    public SkeletonPlayer? Lid => lid;

    public void SetStatus(Status status)
    {
        foreach (var animation in piggyBankSafeboxSkeletonAnimations)
            animation.Animate(status);
    }

    public void AnimateEmpty() => SetStatus(Status.Empty);

    public void AnimateNotAvailable() => SetStatus(Status.NotAvailable);

    public void AnimateAvailable() => SetStatus(Status.Available);

    public void AnimateOpen() => SetStatus(Status.Open);

    public void AnimateVaultReady() => safebox.Tracks.Play(0, "Ready", loop: true);

    /// <summary>
    /// Waits for the clip's own duration, so the caller's next step follows the coin animation even
    /// when the clip is changed in the skeleton.
    /// </summary>
    public IEnumerator AnimateCoinsInAndWait()
    {
        var entry = safebox.Tracks.Play(0, "InsertCoin", loop: false);
        yield return FiberHelper.Wait(entry.Animation.Duration);
    }
}
