namespace CorvaneModules.GameCore;

/// <summary>A pool of scene objects with a scoped handle.</summary>
public static class Pooling
{
    /// <summary>Keeps the idle copies of one template; those handed out belong to their holder.</summary>
    public sealed class SceneObjectPool
    {
        private readonly SceneObject objectTemplate;
        private readonly int batchSize;
        private readonly Stack<SceneObject> instances = [];

        public SceneObjectPool(SceneObject objectTemplate, int batchSize)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(batchSize, 1);
            this.objectTemplate = objectTemplate;
            this.batchSize = batchSize;
            Alloc(batchSize);
        }

        public void Alloc(int amount)
        {
            for (var made = 0; made < amount; made++)
                Destroy(Template.Copy(objectTemplate));
        }

        /// <summary>Hands an object out, inactive if asked, for a holder that activates it when it is needed.</summary>
        public SceneObject Instantiate(bool active = true)
        {
            if (instances.Count == 0)
                Alloc(batchSize);
            var instance = instances.Pop();
            instance.SetActive(active);
            instance.Transform.LocalScale = Vector3.One;
            return instance;
        }

        public ScopedPoolInstance InstantiateScopedObject(bool active = true) => new(this, active);

        /// <summary>Gives an object back.</summary>
        public void Destroy(SceneObject? instance)
        {
            if (!instance.IsAlive())
                return;
            instance.SetActive(false);
            instance.Transform.SetParent(null, false);
            instances.Push(instance);
        }

        /// <summary>Destroys the idle objects.</summary>
        public void Destroy()
        {
            while (instances.TryPop(out var instance))
                instance.Destroy();
        }

        /// <summary>Moves the idle objects to a rendering layer.</summary>
        public void SetLayer(int layer)
        {
            foreach (var instance in instances)
                instance.SetLayerRecursively(layer);
        }
    }

    /// <summary>An object that goes back to its pool when the handle is disposed.</summary>
    public struct ScopedPoolInstance(SceneObjectPool pool, bool active = true) : IDisposable
    {
        public SceneObject? Instance { get; private set; } = pool.Instantiate(active);

        public static implicit operator SceneObject?(ScopedPoolInstance scoped) => scoped.Instance;

        public void Dispose()
        {
            pool.Destroy(Instance);
            Instance = null;
        }
    }
}
