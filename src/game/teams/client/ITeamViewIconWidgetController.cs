/*
 * Declares the setup and teardown of the team badge's controller.
 */
namespace Moravel.Teams;

public interface ITeamViewIconWidgetController
{
    void Setup();

    void TearDown();
}
