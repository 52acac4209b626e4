using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;

namespace CorvaneModules.DefaultRewardFlows;

/// <summary>A gift chest that the player taps open.</summary>
public interface IVisualGift
{
    event Action Click;

    void Init(GiftRewardTier giftTier);

    IEnumerator Appear();

    IEnumerator Disappear();

    IEnumerator AnimateOpen();

    SceneObject GetSceneObject();
}

/// <summary>The clickable chest of the gift flows; how it looks and moves is its extension's business.</summary>
public sealed class BasicVisualGift : ExtensibleVisual<BasicVisualGift.IExtension>, IVisualGift
{
    /// <summary>The look of a basic visual gift.</summary>
    public interface IExtension
    {
        void Initialize(GiftRewardTier giftTier);
        IEnumerator AnimateOpen();
        IEnumerator Appear();
        IEnumerator Disappear();
    }

    public event Action Click = () => { };

    /// <summary>Dresses the gift for its tier and hides it until its entrance.</summary>
    public void Init(GiftRewardTier giftTier)
    {
        Extension?.Initialize(giftTier);
        SceneObject.SetActive(false);
    }

    public IEnumerator Appear() => Extension?.Appear() ?? Nothing();

    public IEnumerator AnimateOpen() => Extension?.AnimateOpen() ?? Nothing();

    public IEnumerator Disappear()
    {
        if (Extension is { } extension)
            yield return extension.Disappear();
        SceneObject.SetActive(false);
    }

    public SceneObject GetSceneObject() => SceneObject;

    public void Clicked(UIEvent e) => Click();

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
