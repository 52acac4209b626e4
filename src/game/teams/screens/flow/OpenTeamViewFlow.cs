using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Teams;

/// <summary>Puts the team screen on the flow stack, unless it is there already.</summary>
public sealed class OpenTeamViewFlow(IFlowStack flowStack, Func<TeamScreenController> screens) : IOpenTeamViewFlow
{
    public void Run()
    {
        if (!IsRunning())
            flowStack.Push(new TeamScreenFlow(screens()));
    }

    public bool IsRunning() => flowStack.Find<TeamScreenFlow>() != null;
}
