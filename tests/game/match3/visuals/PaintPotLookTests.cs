/*
 * Counts the effects spawned when a pot of paint is broken by a blast next to it. A handler on the
 * shared EffectPool notes each name while the board plays to rest, and the counts are taken
 * afterwards.
 */
using CorvaneModules.EffectPoolModule;

namespace Match3.Visuals.Tests;

public sealed class PaintPotLookTests
{
    [Fact]
    public void ABrokenPaintPotTipsOutAndSendsASplashToEachPieceThatItRepaints()
    {
        var spawned = new List<string>();
        void Note(string name, SpawnedEffect _) => spawned.Add(name);
        using var board = new ShownBoard("ColorChanger:red g g b / b y b y / y b y b");
        EffectPool.Instance.EffectSpawned += Note;
        try
        {
            // Blasts the green pair at (1,2) and (2,2); its left piece touches the pot at (0,2).
            board.Tap(1, 2);
            board.WaitForRest();
        }
        finally
        {
            // The pool is reached through a static instance, so the handler is taken off even when
            // the board fails to settle.
            EffectPool.Instance.EffectSpawned -= Note;
        }
        Assert.Single(spawned, name => name == EffectPool.PaintBucketEffect);
        Assert.Equal(6, spawned.Count(name => name == EffectPool.ColorChangerRayEffect));
        board.AssertMatchesRules();
    }
}
