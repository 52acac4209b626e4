using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The flight of the medals just earned from the level-completed view into the panel's chest.</summary>
public interface IBeginnersLuckTokenAnimator
{
    IEnumerator AnimateToken(int numberOfTokens);
}

/// <inheritdoc cref="IBeginnersLuckTokenAnimator"/>
public sealed class BeginnersLuckTokenAnimator
    : ExtensibleVisual<BeginnersLuckTokenAnimator.IExtension>,
        IBeginnersLuckTokenAnimator
{
    /// <summary>The game's flight.</summary>
    public interface IExtension
    {
        IEnumerator AnimateToken(int numberOfTokens);
    }

    public IEnumerator AnimateToken(int numberOfTokens)
    {
        if (Extension is { } extension)
            yield return extension.AnimateToken(numberOfTokens);
    }
}
