/*
 * Puts the price of a continue on the out-of-moves dialog and turns its two buttons into events,
 * while the parts for warnings come from the base class.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.PlayLevel;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Offers more moves when they have run out.</summary>
[Authored]
public sealed class OutOfMovesView : ViewWithConsequencesBase
{
    private Transform coinTransform = null!;

    private UIInstantiator buttonInstantiator = null!;

    public event Action CloseClicked = delegate { };
    public event Action ContinueClicked = delegate { };

    public void Initialize(int price, GameBoardBase gameBoard, ILevelProxy level)
    {
        // With the text untranslated, a price of 900 reads "Play On  [C] 900". Without a
        // ButtonWithTitle the title is skipped.
        buttonInstantiator.GetInstance<ButtonWithTitle>()?.Title = $"{L.Get("Play On")}  [C] {L.FormatNumber(price)}";
        Extension?.Initialize(gameBoard, level);
    }

    public Transform GetCoinTransform() => coinTransform;

    public void OnContinue() => ContinueClicked();

    public void OnClose() => CloseClicked();
}
