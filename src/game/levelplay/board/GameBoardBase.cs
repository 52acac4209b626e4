using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleCore.LevelPlaying;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The scene object on which one level is played.</summary>
public abstract class GameBoardBase : Component
{
    /// <summary>Ends the waits for the board's animations at once.</summary>
    public bool SkipVisualEndState { get; set; }

    public Func<IEnumerator>? LevelCompleteFunction { get; set; }

    public abstract bool IsBoardInteractable { get; }
    public abstract int MovesUsed { get; }

    public abstract void Initialize(ILevelProxy level, Camera? mainCamera, UIView gameView);

    /// <summary>Ends the level; the scene object goes with its view.</summary>
    public abstract void Destroy();

    public abstract void Step(float dt);
    public abstract IEnumerator PlayLevel(EnumeratorResult<LevelEndResult> outResult);
    public abstract IEnumerator PlayTutorial();
    public abstract IEnumerator GiveContinue();
    public abstract void RebuildFromEditor();
    public abstract void WriteToPlayedLevelResult(LevelPlayedInfo result);
    public abstract void CheatComplete();
    public abstract void CheatFail();

    public IEnumerator LevelComplete()
    {
        if (LevelCompleteFunction is { } complete)
            yield return complete();
    }
}
