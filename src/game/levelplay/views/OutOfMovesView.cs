using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Offers more moves when they have run out.</summary>
public class OutOfMovesView : UIView;
