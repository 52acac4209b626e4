using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>A chest's states; each is also the name of its animation.</summary>
public enum ChestState
{
    Ready = 0,
    Open = 1,
    Still_Open = 2,
    Still_Closed = 3,
    Still_Peek = 4,
    Hit = 5,
}

/// <summary>A tier's chest; a tap on it is told on.</summary>
public sealed class BeginnersLuckChest : ExtensibleVisual<BeginnersLuckChest.IExtension>
{
    /// <summary>The game's skeletons of the chest.</summary>
    public interface IExtension
    {
        float SetChestState(int tier, ChestState state, bool loop);

        void SetChestState(ChestState state);
    }

    public event Action<BeginnersLuckChest> Clicked = _ => { };

    /// <returns>The length in seconds of the animation started; 0 without the game's skeletons.</returns>
    public float SetChestState(int tier, ChestState state, bool loop) =>
        Extension?.SetChestState(tier, state, loop) ?? 0;

    public void SetChestState(ChestState state) => Extension?.SetChestState(state);

    public void ChestClickedHandler(UIEvent e) => Clicked(this);
}
