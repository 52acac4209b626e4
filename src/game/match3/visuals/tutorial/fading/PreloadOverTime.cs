using Orvelind.Engine.Pooling;

namespace Match3.Visuals;

/// <summary>Fills a pool with copies of one template over a few frames after a delay, so that later spawns find them ready.</summary>
[Authored]
public sealed class PreloadOverTime : Component
{
    public string poolName = "";

    public Transform? template;

    public int preloadTotal = 2;

    public int durrationFrames = 2;

    public float delaySeconds;

    protected override void OnStart() => StartCoroutine(Preload());

    /// <summary>How many copies each batch makes: the rest of the division goes to the first.</summary>
    public static int[] Batches(int missing, int batches)
    {
        if (missing <= 0 || batches <= 0)
            return [];
        var each = missing / batches;
        var result = Enumerable.Repeat(each, batches).ToArray();
        result[0] += missing % batches;
        return result;
    }

    private IEnumerator Preload()
    {
        if (delaySeconds > 0)
            yield return Coroutine.Delay(delaySeconds);
        if (template is null || ObjectPool.Find(poolName) is not { } pool)
            yield break;
        var subPool = pool.FindTemplatePool(template.Name) ?? pool.Register(template);
        foreach (var batch in Batches(preloadTotal - subPool.TotalCount, durrationFrames))
        {
            for (var i = 0; i < batch; i++)
            {
                subPool.Grow();
                yield return null;
            }
            if (subPool.TotalCount > preloadTotal)
                yield break;
        }
    }
}
