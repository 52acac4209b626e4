using CorvaneModules.BriskUi;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>The warning that giving up now loses the double stars that are running out.</summary>
public interface IDoubleStarsConsequenceDisplay : IQuitConsequencesDisplay
{
    void Initialize(IDoubleStarsActivation activation);
}

/// <summary>The warning panel; the game's extension beside it animates it in.</summary>
public sealed class DoubleStarsConsequenceDisplay
    : ExtensibleVisual<DoubleStarsConsequenceDisplay.IExtension>,
        IDoubleStarsConsequenceDisplay
{
    /// <summary>The game's look of the panel.</summary>
    public interface IExtension
    {
        void Initialize(IDoubleStarsActivation activation);

        IEnumerator Show();
    }

    public UIElement UIElement => Require<UIElement>();

    public void Initialize(IDoubleStarsActivation activation) => Extension?.Initialize(activation);

    public IEnumerator Show()
    {
        if (Extension is { } extension)
            yield return extension.Show();
    }

    /// <summary>Goes at once, with the dialog that carried it.</summary>
    public IEnumerator Hide(bool willKeepPlaying)
    {
        SceneObject.Destroy();
        yield break;
    }
}
