/*
 * Plays the opening frames of one timeline, holds, then plays the closing frames. The spawner
 * keeps the Parameters object it passed in and clears Wait to let the leaves go.
 */
using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>Leaves that blow in, cover the screen until their spawner lets go, and blow away.</summary>
[Authored]
public sealed class LeavesEffect : SpawnedEffect
{
    private const float FramesPerSecond = 30;

    private SkeletonPlayer spine = null!;

    private Transform scaler = null!;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        yield return PlayFrames(0, 23);
        // Wait is read afresh each frame; with no parameters, or another type first, there is no
        // hold.
        while (parameters is [Parameters { Wait: true }, ..])
            yield return null;
        yield return PlayFrames(38, 62);
    }

    protected override void OnLateUpdate() => scaler.LocalScale = new Vector3(Screen.Width > Screen.Height ? 2 : 1);

    private IEnumerator PlayFrames(int startFrame, int endFrame)
    {
        // Frames become seconds: 38 to 62 runs from about 1.27 to 2.07, so the closing part takes
        // 0.8.
        var (start, end) = (startFrame / FramesPerSecond, endFrame / FramesPerSecond);
        yield return spine.PlayTimeline("animation", start, end, end - start, repeatCount: 1, animationCurve: null);
        spine.Tracks.Clear(0);
    }

    /// <summary>The spawner's hold on the leaves.</summary>
    public sealed class Parameters
    {
        public bool Wait = true;
    }
}
