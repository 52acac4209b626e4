using ECS;

namespace Match3.Visuals;

/// <summary>A lock's look, which is handed the picture of what its group wants and shows it.</summary>
public interface IVisualLockAndKey
{
    void InjectVisualGoalPiece(Entity visualGoalPiece);
}
