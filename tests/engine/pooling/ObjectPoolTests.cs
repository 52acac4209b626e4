using Orvelind.Engine.Pooling;

namespace Orvelind.Engine.Tests;

public sealed class ObjectPoolTests : IDisposable
{
    public void Dispose() => SceneLoop.Reset();

    [Fact]
    public void InstancesAreReusedOnceEachAndDestroyedOnesAreReplaced()
    {
        var template = SceneObject.CreateTemplate("Spark").Add<Spark>().Transform;
        var pool = ObjectPool.Create("Effects", new SceneObject());
        pool.Register(template, preload: 1);
        Transform Spawn() => pool.Spawn(template, Vector3.One, Quaternion.Identity);

        var first = Spawn();
        Assert.True(pool.Despawn(first));
        Assert.False(pool.Despawn(first));
        Assert.Equal((1, false), (first.SceneObject.Require<Spark>().Despawns, first.SceneObject.ActiveSelf));
        Assert.Same(first, Spawn());
        Assert.NotSame(first, Spawn());

        pool.Despawn(first);
        first.SceneObject.DestroyNow();
        Assert.True(Spawn().SceneObject.IsAlive());
        Assert.Equal(2, ObjectPool.Find("Effects")?.FindTemplatePool("Spark")?.TotalCount);
    }

    private sealed class Spark : Component
    {
        public int Despawns { get; private set; }

        public void OnDespawned() => Despawns++;
    }
}
