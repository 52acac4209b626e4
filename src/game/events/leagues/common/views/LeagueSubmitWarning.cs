namespace CorvaneModules.Tournaments;

/// <summary>The warning of a level-complete view that the time to submit runs out: it swells and shrinks for ever.</summary>
public static class LeagueSubmitWarning
{
    /// <summary>Each transform's scale goes from 1 to 1 + <paramref name="amount"/> and back, <paramref name="speed"/>
    /// radians a second.</summary>
    public static IEnumerator Pulse(IReadOnlyList<Transform> transforms, float amount, float speed)
    {
        var angle = 0f;
        while (true)
        {
            angle += Time.Delta * speed;
            var s = amount * 0.5f * (MathF.Sin(angle) + 1) + 1;
            foreach (var pulsed in transforms)
                pulsed.LocalScale = new(s, s, 1);
            yield return null;
        }
    }
}
