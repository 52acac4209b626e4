namespace Moravel.Gacha;

/// <summary>Sends lucky tokens into the map button one after another, each a copy of the flying token's template.</summary>
public sealed class GachaFlyingTokenAnimator : Component
{
    [Authored, Required]
    private GachaFlyingToken flyingTokenTemplate = null!;

    [Authored]
    private float delayBetweenTokens = 0.12f;

    [NotAuthored]
    public float Progress;

    /// <summary>Ends when the last token has landed and gone; each landing is counted from 1.</summary>
    public IEnumerator AnimateFlyingItems(Vector3 sourcePos, Vector3 destPos, int visibleItems, Action<int> landed)
    {
        var parent = Transform.Root;
        var fibers = new List<Fiber>();
        var count = 0;
        Progress = 0;
        for (var i = 0; i < visibleItems; i++)
        {
            var token = Template.Copy(flyingTokenTemplate.SceneObject, parent).Get<GachaFlyingToken>()!;
            token.SceneObject.SetActive(false);
            token.Transform.Position = sourcePos;
            var fiber = new Fiber(FiberBucket.Update);
            fiber.Start(
                Fly(
                    token,
                    token.Animate(
                        sourcePos,
                        destPos,
                        i * delayBetweenTokens,
                        sourcePos.Z - 10,
                        () => { },
                        () =>
                        {
                            count++;
                            Progress = (float)count / visibleItems;
                            landed(count);
                        }
                    )
                )
            );
            fibers.Add(fiber);
        }
        try
        {
            while (fibers.Exists(fiber => !fiber.IsTerminated))
                yield return null;
        }
        finally
        {
            foreach (var fiber in fibers)
                fiber.Terminate();
        }
    }

    /// <summary>The token goes with its flight, however that ends.</summary>
    private static IEnumerator Fly(GachaFlyingToken token, IEnumerator flight)
    {
        yield return new Fiber.OnExit(() =>
        {
            if (token.IsAlive())
                token.SceneObject.Destroy();
        });
        yield return flight;
    }

    /// <summary>A flight in progress lands on its own; nothing is cut short.</summary>
    public void InterruptAnimation() { }
}
