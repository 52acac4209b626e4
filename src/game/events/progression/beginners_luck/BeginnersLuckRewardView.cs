/*
 * Passes the tap on the chest out as ClaimClicked and hands the chest's set-up and opening to an
 * optional extension. The reward flow waits for that event, then runs AnimateOpen to its end
 * before the items fly.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The chest that the player taps to open.</summary>
public interface IBeginnersLuckRewardView : IUIView
{
    event Action ClaimClicked;

    void Initialize(int rewardIndex);

    IEnumerator AnimateOpen(int rewardIndex);
}

/// <inheritdoc cref="IBeginnersLuckRewardView"/>
public sealed class BeginnersLuckRewardView
    : ExtensibleView<BeginnersLuckRewardView.IExtension>,
        IBeginnersLuckRewardView
{
    /// <summary>The game's chest.</summary>
    public interface IExtension
    {
        void Initialize(int rewardIndex);

        IEnumerator AnimateOpen(int rewardIndex);
    }

    public event Action ClaimClicked = () => { };

    public void Initialize(int rewardIndex) => Extension?.Initialize(rewardIndex);

    public IEnumerator AnimateOpen(int rewardIndex)
    {
        // Without an extension the enumerator ends at once, and the flow goes straight on to the
        // items.
        if (Extension is { } extension)
            yield return extension.AnimateOpen(rewardIndex);
    }

    public void Claim(UIEvent e) => ClaimClicked();
}
