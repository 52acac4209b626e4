using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>A lantern on a garland: it shows whole or broken, hangs a springy cord to the next lantern of its chain, and
/// rattles the cord when hit.</summary>
[Authored]
public sealed class VisualContiguousBlocker : VisualComponent<ContiguousBlocker>
{
    private const float RattleSpread = 20;

    private UISprite normalSprite = null!;

    private UISprite brokenSprite = null!;

    private SpringSegmentPath springChain = null!;

    private Transform chainPivot = null!;

    private float rattleAmountOnHit = 15000;

    [NotAuthored]
    private ContiguousBlocker component = null!;

    /// <summary>Set when the link changes; the cord is laid out again on the event runner.</summary>
    [NotAuthored]
    private bool markAsDirty;

    public bool InStopMode => false;

    /// <summary>Whether a link change is waiting for its cord to be laid out.</summary>
    public bool IsChainDirty => markAsDirty;

    public Transform ChainPivot => chainPivot;

    public override void Create(ECS.Entity e)
    {
        springChain.SceneObject.SetActive(false);
        base.Create(e);
    }

    protected override void OnCreated(ContiguousBlocker component)
    {
        springChain.SceneObject.SetActive(false);
        normalSprite.SceneObject.SetActive(true);
        brokenSprite.SceneObject.SetActive(false);
        this.component = component;
        markAsDirty = false;
        component.OnLinkChanged += ComponentOnOnLinkChanged;
        component.OnHit += ComponentOnHit;
        component.OnRemovedAsChain += ComponentOnRemovedAsChain;
        component.OnBrokenStateChanged += ComponentOnBrokenStateChanged;
    }

    protected override void OnDestroyed()
    {
        component.OnLinkChanged -= ComponentOnOnLinkChanged;
        component.OnHit -= ComponentOnHit;
        // A lantern killed by other means than its chain still has these.
        component.OnRemovedAsChain -= ComponentOnRemovedAsChain;
        component.OnBrokenStateChanged -= ComponentOnBrokenStateChanged;
    }

    private void ComponentOnHit(Point fromPoint)
    {
        var broken = component.Broken;
        Run(() =>
        {
            UpdatePivots(broken, spawnEffect: true);
            AddRattle();
        });
    }

    private void ComponentOnBrokenStateChanged(ContiguousBlocker blocker) =>
        UpdatePivots(blocker.Broken, spawnEffect: false);

    private void UpdatePivots(bool broken, bool spawnEffect)
    {
        var wasBroken = brokenSprite.SceneObject.ActiveSelf;
        normalSprite.SceneObject.SetActive(!broken);
        brokenSprite.SceneObject.SetActive(broken);
        if (broken && spawnEffect && !wasBroken)
            SpawnAtOwnScale(EffectPool.LanternShatter);
    }

    private void AddRattle()
    {
        if (!springChain.SceneObject.ActiveSelf || springChain.OtherAnchor is not { } other)
            return;
        var middle = (Transform.Position.XY() + other.Position.XY()) / 2;
        var jitter = new Vector2(SharedRandom.Value, SharedRandom.Value) * RattleSpread;
        springChain.AddForce(middle + jitter, rattleAmountOnHit);
    }

    private void ComponentOnOnLinkChanged()
    {
        markAsDirty = true;
        Run(UpdateChainAfterLinkChange());
    }

    private System.Collections.IEnumerator UpdateChainAfterLinkChange()
    {
        yield return FiberHelper.Wait(0);
        UpdateChain();
    }

    private void UpdateChain()
    {
        markAsDirty = false;
        if (component.Link is not { } link)
        {
            springChain.SceneObject.SetActive(false);
            return;
        }
        springChain.SceneObject.SetActive(true);
        var linked = link.Entity.GetComponent<EntityReference>()?.Reference?.GetComponent<Renderable>()?.SceneObject;
        if (linked?.Get<VisualContiguousBlocker>() is not { } other)
            return;
        springChain.OtherAnchor = other.chainPivot;
        springChain.BuildPath();
    }

    private void ComponentOnRemovedAsChain()
    {
        component.OnRemovedAsChain -= ComponentOnRemovedAsChain;
        component.OnBrokenStateChanged -= ComponentOnBrokenStateChanged;
        Run(RunExplosion);
    }

    private void RunExplosion() => SpawnAtOwnScale(EffectPool.LanternExplosion);

    // Effects are drawn in board units, so on a board shrunk to fit its area they shrink with it.
    private void SpawnAtOwnScale(string effectName)
    {
        var effect = EffectPool.Instance.SpawnEffect(effectName, Transform.Position, SceneObject.Layer);
        effect?.Transform.LocalScale = Vector3.One * Transform.WorldScale.X;
    }
}
