namespace Corvane.GameCore.ButtonArea;

/// <summary>The name under which the configuration orders a button within its area.</summary>
public sealed class ButtonAreaExternallyConfiguredPriority : Component
{
    [Authored]
    public string Id { get; set; } = "";
}
