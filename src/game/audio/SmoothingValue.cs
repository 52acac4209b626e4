namespace Moravel.AudioAnalysis;

/// <summary>
/// A level that follows its input, the faster the further off it is, and holds still for a while after the input
/// crosses a threshold, so that a mouth snaps open and stays open for a beat.
/// </summary>
public sealed class SmoothingValue(
    float responsiveness = 1,
    float adaptiveResponse = 0,
    float coolDownThreshold = 0,
    float coolDownTime = 0
)
{
    public float responsiveness = responsiveness;
    public float adaptiveResponse = adaptiveResponse;
    public float coolDownThreshold = coolDownThreshold;
    public float coolDownTime = coolDownTime;
    public float timer;

    public float Value { get; set; }

    /// <summary>Once a frame.</summary>
    public void Feed(float v, float dt)
    {
        if (timer > 0)
        {
            timer -= dt;
            return;
        }
        if (
            (v >= coolDownThreshold && coolDownThreshold > Value)
            || (v <= coolDownThreshold && coolDownThreshold < Value)
        )
            timer = coolDownTime;
        Value += (v - Value) * Math.Clamp(dt * (adaptiveResponse * MathF.Abs(v - Value) + responsiveness), 0, 1);
    }

    public void Feed(float v) => Feed(v, Time.Delta);
}
