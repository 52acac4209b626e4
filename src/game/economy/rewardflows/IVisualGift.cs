namespace CorvaneModules.CommonRewardFlows;

/// <summary>The present that a reward flow shows, opens and takes away before the rewards fly out.</summary>
public interface IVisualGift
{
    bool UseTapToContinue { get; }

    SceneObject Create();

    void Initialize();

    IEnumerator Appear();

    IEnumerator Disappear();

    /// <summary>Opens the present.</summary>
    IEnumerator Animate();
}
