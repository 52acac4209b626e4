/*
 * Supplies the plain steps of a gift: Initialize hides the object, Appear and Disappear switch it
 * on and off at once, and Animate ends without waiting. Subclasses override the routines that
 * should take time.
 */
using CorvaneModules.CommonRewardFlows;

namespace Moravel;

/// <summary>A gift that is simply shown and hidden.</summary>
public class BaseVisualGift : Component, IVisualGift
{
    public virtual bool UseTapToContinue => true;

    public virtual SceneObject Create() => SceneObject;

    public virtual void Initialize() => SceneObject.SetActive(false);

    public virtual IEnumerator Appear()
    {
        SceneObject.SetActive(true);
        yield break;
    }

    public virtual IEnumerator Disappear()
    {
        SceneObject.SetActive(false);
        yield break;
    }

    public virtual IEnumerator Animate()
    {
        yield break;
    }
}
