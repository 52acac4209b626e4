using Moravel.Map;

namespace CorvaneModules.MapPets;

/// <summary>Interest and danger for each of a fixed ring of directions, from which one direction is chosen.</summary>
public sealed class SteeringContext
{
    public SteeringContext(int fidelity, IMapPetSpatialProvider provider)
    {
        Fidelity = fidelity;
        for (var i = 0; i < fidelity; i++)
            Directions.Add(provider.GetDirectionFromAngle(360f / fidelity * 0.017453292f * i));
        Clear();
    }

    public int Fidelity { get; }
    public List<float> Interest { get; private set; } = [];
    public List<float> Danger { get; private set; } = [];
    public List<Vector3> Directions { get; } = [];

    public void SetInterest(int index, float value) => Interest[index] = MathF.Max(Interest[index], value);

    public void SetDanger(int index, float value) => Danger[index] = MathF.Max(Danger[index], value);

    public void Clear()
    {
        Interest = [.. Enumerable.Repeat(0f, Fidelity)];
        Danger = [.. Enumerable.Repeat(0f, Fidelity)];
    }

    public int GetOppositeIndex(int index) => (int)MathF.Floor((Fidelity * 0.5f + index) % Fidelity);
}

/// <summary>Adds interest or danger to a steering context.</summary>
public interface ISteeringContextEvaluator
{
    void PopulateContext(Vector3 origin, Vector3 destination, SteeringContext context, IMap map);
}

/// <summary>Chooses a direction from a filled steering context.</summary>
public interface ISteeringContextResolver
{
    Vector3 ResolveContext(SteeringContext context);
}

/// <summary>Interest in the directions that lead to the corner being walked to, more of it near the corner.</summary>
public sealed class DestinationEvaluator : ISteeringContextEvaluator
{
    private const float NearDistance = 50f;

    public void PopulateContext(Vector3 origin, Vector3 destination, SteeringContext context, IMap map)
    {
        var offset = destination - origin;
        var toward = offset.Normalized();
        var weight = offset.Length() < NearDistance ? 2f : 1f;
        for (var i = 0; i < context.Fidelity; i++)
        {
            var d = Vector3.Dot(context.Directions[i], toward);
            if (d > 0f)
                context.SetInterest(i, weight * d);
        }
    }
}

/// <summary>Danger in the directions that head at another character or pet close by; the strongest threat counts.</summary>
public sealed class EntityEvaluator(SceneObject owner, MapMoveableTracker tracker, IMapPetSpatialProvider provider)
    : ISteeringContextEvaluator
{
    private readonly float maxRange = provider.GetMaxAvoidmentSpacing();
    private readonly float minRange = provider.GetMinAvoidmentSpacing();

    public void PopulateContext(Vector3 origin, Vector3 destination, SteeringContext context, IMap map)
    {
        for (var i = 0; i < context.Fidelity; i++)
            foreach (var entity in tracker.IterateEntities())
            {
                if (!entity.ActiveInHierarchy || entity == owner)
                    continue;
                var offset = entity.Transform.Position - origin;
                var distance = offset.Length();
                if (distance > maxRange)
                    continue;
                var weight = 1f - Maths.Clamp01((distance - minRange) / (maxRange - minRange));
                var v = weight * Vector3.Dot(context.Directions[i], offset.Normalized());
                if (v > 0f)
                    context.SetDanger(i, v);
            }
    }
}

/// <summary>The direction whose interest most exceeds its danger; ties go to the lowest index.</summary>
public sealed class InterestMinusDangerResolver : ISteeringContextResolver
{
    public Vector3 ResolveContext(SteeringContext context)
    {
        var best = float.MinValue;
        var result = Vector3.Zero;
        for (var i = 0; i < context.Fidelity; i++)
        {
            var value = context.Interest[i] - context.Danger[i];
            if (value > best)
                (best, result) = (value, context.Directions[i]);
        }
        return result;
    }
}
