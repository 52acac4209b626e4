using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Teams;

/// <summary>The team screen's time on the flow stack, from its opening until it closes.</summary>
public sealed class TeamScreenFlow(TeamScreenController screen) : IFlow
{
    public IEnumerator Run() => screen.Show();

    public void OnExit() => screen.Close();
}
