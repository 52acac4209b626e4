using Orvelind.Engine.Animation;

namespace Moravel.PiggyBank;

/// <summary>What one skeleton of the safebox plays for each status: once, then an idle loop.</summary>
[Authored]
public sealed class PiggyBankSafeboxSkeletonAnimation : Component
{
    private SkeletonPlayer skeletonAnimation = null!;

    private List<StatusAnimations> statusAnimations = [];

    public void Animate(PiggyBankSafebox.Status status)
    {
        if (statusAnimations.Find(entry => entry.Status == status) is not { } entry)
            return;
        var started = entry.Animation != "";
        if (started)
            skeletonAnimation.Tracks.Play(0, entry.Animation, loop: false);
        if (entry.Idle == "")
            return;
        if (started)
            skeletonAnimation.Tracks.Queue(0, entry.Idle, loop: true);
        else
            skeletonAnimation.Tracks.Play(0, entry.Idle, loop: true);
    }

    /// <summary>One status's animation and the idle after it, both among the skeleton's animations.</summary>
    public sealed class StatusAnimations
    {
        [Authored]
        public PiggyBankSafebox.Status Status { get; set; }

        [Authored, SkeletonAnimationName]
        public string Animation { get; set; } = "";

        [Authored, SkeletonAnimationName]
        public string Idle { get; set; } = "";
    }
}
