/*
 * Checks that a pool hands returned instances out again, replaces destroyed ones and shrinks on a
 * trim. Both tests register a Spark template with a preload of one, then spawn and despawn through
 * the pool and read back the instances and the pool's totals. The trim test also steps the scene
 * loop before it counts what is left.
 */
using Orvelind.Engine.Pooling;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class ObjectPoolTests : FreshStaticState
{
    [Fact]
    public void InstancesAreReusedOnceEachAndDestroyedOnesAreReplaced()
    {
        var template = SceneObject.CreateTemplate("Spark").Add<Spark>().Transform;
        var pool = ObjectPool.Create("Effects", new SceneObject());
        pool.Register(template, preload: 1);
        Transform Spawn() => pool.Spawn(template, Vector3.One, Quaternion.Identity);

        var first = Spawn();
        Assert.True(pool.Despawn(first));
        // A second return of the same instance is refused, so OnDespawned has run once and not
        // twice.
        Assert.False(pool.Despawn(first));
        Assert.Equal((1, false), (first.SceneObject.Require<Spark>().Despawns, first.SceneObject.ActiveSelf));
        Assert.Same(first, Spawn());
        Assert.NotSame(first, Spawn());

        pool.Despawn(first);
        first.SceneObject.DestroyNow();
        Assert.True(Spawn().SceneObject.IsAlive());
        // One of the two is the second instance, still out; the other took the place of the
        // destroyed one.
        Assert.Equal(2, ObjectPool.Find("Effects")?.FindTemplatePool("Spark")?.TotalCount);
    }

    [Fact]
    public void ATrimKeepsWhatWasOutAtOnceSinceTheLastOneAndNeverLessThanThePreload()
    {
        var template = SceneObject.CreateTemplate("Spark").Add<Spark>().Transform;
        var pool = ObjectPool.Create("Effects", new SceneObject());
        var sparks = pool.Register(template, preload: 1);
        // How many are out at once before each trim, and how many the pool holds after it.
        foreach (var (outAtOnce, kept) in new[] { (3, 3), (3, 3), (1, 1), (0, 1), (2, 2), (0, 1) })
        {
            // The list is built in full before anything goes back. Left lazy, spawns and returns
            // would alternate and have just one out at a time.
            var spawned = Enumerable
                .Range(0, outAtOnce)
                .Select(_ => pool.Spawn(template, Vector3.Zero, Quaternion.Identity))
                .ToList();
            spawned.ForEach(spark => pool.Despawn(spark));
            // Keeps the larger of the preload and the peak since the last trim: 3 out leaves 3, a
            // later 1 leaves 1, and 0 still leaves the preload of 1.
            pool.Trim();
            SceneLoop.Step();
            Assert.Equal(kept, sparks.TotalCount);
            Assert.Equal(kept, pool.Transform.Children.Count(child => child.SceneObject.IsAlive()));
        }
        // One still out is neither counted as idle nor destroyed.
        var lent = pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        pool.Trim();
        SceneLoop.Step();
        Assert.True(lent.SceneObject.IsAlive());
        Assert.True(pool.Despawn(lent));
    }

    private sealed class Spark : Component
    {
        public int Despawns { get; private set; }

        public void OnDespawned() => Despawns++;
    }
}
