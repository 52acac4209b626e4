using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Moravel.Wardrobes;

/// <summary>The curtains of the wardrobe's stage.</summary>
public interface IWardrobeCurtainsExtension
{
    IEnumerator Open();
    IEnumerator Close();
    void CloseImmediately();
}

/// <summary>Draws the stage's curtains open and shut; the routines start the animation and do not wait for it.</summary>
[Authored]
public sealed class WardrobeCurtainsExtension : Component, IWardrobeCurtainsExtension
{
    [SkeletonAnimationName]
    public string openAnim = "Open";

    [SkeletonAnimationName]
    public string closeAnim = "Close";

    [SkeletonAnimationName]
    public string closedAnim = "Closed";

    public List<SkeletonPlayer> curtains = [];

    public IEnumerator Open()
    {
        PlayOnAll(openAnim);
        yield break;
    }

    public IEnumerator Close()
    {
        PlayOnAll(closeAnim);
        yield break;
    }

    public void CloseImmediately()
    {
        foreach (var curtain in Valid(closeAnim))
        {
            var entry = curtain.Tracks.Play(0, closeAnim, loop: false);
            entry.SkipMix();
            curtain.ProgressAnimationBySeconds(MathF.Max(0, entry.EndTime - entry.Time));
        }
    }

    /// <summary>Holds the curtains shut, as a view that opens with them drawn shows them.</summary>
    public void ShowClosed()
    {
        foreach (var curtain in Valid(closedAnim))
            curtain.PlayAnimation(0, closedAnim, loop: true, forceUpdate: true);
    }

    private void PlayOnAll(string animation)
    {
        foreach (var curtain in Valid(animation))
            curtain.Tracks.Play(0, animation, loop: false);
    }

    private IEnumerable<SkeletonPlayer> Valid(string animation) =>
        curtains.Where(curtain => curtain.IsAlive() && curtain.IsValid && curtain.HasAnimation(animation));
}
