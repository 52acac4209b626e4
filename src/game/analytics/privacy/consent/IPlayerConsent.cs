namespace CorvaneModules.PlayerConsent;

/// <summary>A step that the player must see before the game may be played or tracked.</summary>
public interface IPlayerConsent
{
    /// <summary>Higher runs earlier.</summary>
    int GetPriority();

    bool ShouldShow();

    /// <summary>Ends when the step is finished.</summary>
    IEnumerator Show();
}
