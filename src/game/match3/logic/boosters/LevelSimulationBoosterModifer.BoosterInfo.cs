using ECS;
using Orvelind.Engine.Animation;

namespace Match3.Logic;

// The handle of a planted booster.
public sealed partial class LevelSimulationBoosterModifer
{
    /// <summary>A planted booster, to be given its targets and then set off.</summary>
    public interface IBoosterInfo
    {
        void AddLocation(Point location, float time);

        /// <summary>Has each cell of a line hit at the moment when an effect, flying from start to end, passes it.</summary>
        /// <param name="start">In the visual board's own space, like <paramref name="end"/>.</param>
        /// <param name="movement">The share of the way that is covered, over the share of the duration.</param>
        void AddLocations(
            float startTime,
            IReadOnlyList<Point> locations,
            float duration,
            Vector3 start,
            Vector3 end,
            Curve movement
        );

        void Execute();
    }

    private sealed class BoosterInfo(
        Attacker attacker,
        LevelSimulationBase levelSimulation,
        IVisualBoard visualLevelSimulation
    ) : IBoosterInfo
    {
        private const string RocketId = "Rocket";

        private readonly Point attackerPosition = PositionOf(attacker.Entity);

        public void AddLocation(Point location, float time) =>
            attacker.Groups.Add(
                new PointsTargetGroup
                {
                    HitType = Hittable.HitType.Power,
                    Delay = time,
                    Points = [location - attackerPosition],
                }
            );

        public void AddLocations(
            float startTime,
            IReadOnlyList<Point> locations,
            float duration,
            Vector3 start,
            Vector3 end,
            Curve movement
        )
        {
            var rockets = GetRocketsInBoosterPathAndRotate(locations);
            foreach (var location in locations)
            {
                var share = GetNormalizedLocationBetweenBoardLocations(start, end, location);
                var time = movement.GetCurveTimeForValue(share) * duration + startTime;
                AddLocation(location, time);
                if (rockets.Contains(location))
                    visualLevelSimulation.ApplySingleLineBoosterDelay(location, time);
            }
        }

        public void Execute() => levelSimulation.Simulate(null);

        private float GetNormalizedLocationBetweenBoardLocations(Vector3 start, Vector3 end, Point location)
        {
            var way = end - start;
            return way == Vector3.Zero
                ? 0
                : Vector3.Dot(way, visualLevelSimulation.LogicToVisual(location) - start) / way.LengthSquared();
        }

        // A rocket that lies along the line would only sweep the same cells again.
        private List<Point> GetRocketsInBoosterPathAndRotate(IReadOnlyList<Point> locations)
        {
            var vertical = locations is [var first, .., var last] && first.X == last.X;
            List<Point> rockets = [];
            foreach (var entity in levelSimulation.World.Entities)
            {
                if (
                    entity.GetComponent<Identifiable>()?.Id != RocketId
                    || entity.GetComponent<BoardPosition>() is not { Position: var position }
                    || !locations.Contains(position)
                )
                    continue;
                rockets.Add(position);
                if (entity.GetComponent<Rotatable>() is { } rotatable && rotatable.IsVertical() == vertical)
                    rotatable.Rotate90();
            }
            return rockets;
        }
    }
}
