using CorvaneModules.GameCore.UI;

namespace Moravel.Map;

/// <summary>Asks whether the player really means to leave the game.</summary>
public sealed class QuitGameFromMapView : QuitQuestionView;
