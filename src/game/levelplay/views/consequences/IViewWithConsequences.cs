using Corvane.GameCore.ButtonArea;
using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.PlayLevel.Consequences;

/// <summary>A dialog with room for a warning about giving up.</summary>
public interface IViewWithConsequences
{
    IQuitConsequencesContainer ConsequencesContainer { get; }
    void HandleConsequencesShown();
    void HandleConsequencesHidden();
}

/// <summary>The place in a dialog that takes the warning.</summary>
public interface IQuitConsequencesContainer
{
    void AddConsequenceDisplay(IQuitConsequencesDisplay display);
}

/// <summary>The game's side of a dialog in which a level can be given up.</summary>
public interface IViewWithConsequencesExtension : IGameBoardExtension
{
    void HandleConsequencesShown();
    void HandleConsequencesHidden();
    IButtonImpactAnimator? GetCustomLivesAnimator();
}
