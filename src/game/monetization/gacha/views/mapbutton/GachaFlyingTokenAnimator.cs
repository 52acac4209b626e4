namespace Moravel.Gacha;

/// <summary>Sends lucky tokens into the map button one after another, each a copy of the flying token's template.</summary>
[Authored]
public sealed class GachaFlyingTokenAnimator : Component
{
    private GachaFlyingToken flyingTokenTemplate = null!;

    private float delayBetweenTokens = 0.12f;

    [NotAuthored]
    public float Progress;

    /// <summary>
    /// Ends when the last token has landed and gone; each landing is counted from 1. <see cref="Progress"/> is the share
    /// of the tokens that have set off.
    /// </summary>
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
            token.Landed += () => landed(++count);
            var setOff = (float)(i + 1) / visibleItems;
            var fiber = new Fiber(FiberBucket.Update);
            fiber.Start(
                token.Animate(
                    sourcePos,
                    destPos,
                    i * delayBetweenTokens,
                    Transform.Position.Z - 10,
                    () => Progress = setOff,
                    () =>
                    {
                        if (token.IsAlive())
                            token.SceneObject.Destroy();
                    }
                )
            );
            fibers.Add(fiber);
        }
        // The flights go with this routine however it ends: a fiber that is stopped runs its exit steps, not a finally.
        yield return new Fiber.OnExit(() =>
        {
            foreach (var fiber in fibers)
                fiber.Terminate();
        });
        while (fibers.Exists(fiber => !fiber.IsTerminated))
            yield return null;
    }

    /// <summary>A flight in progress lands on its own; nothing is cut short.</summary>
    public void InterruptAnimation() { }
}
