namespace CorvaneModules.RurezeStory;

/// <summary>A step of a task's script.</summary>
public interface IMapAction;

/// <summary>Where a step stands in its script; steps play in ascending y.</summary>
public interface IMapActionPosition
{
    Vector2 Position { get; }
    void RestorePosition();
}

/// <summary>A step that brings a character into its task's cast.</summary>
public interface IMapActionWithMoveable
{
    string MoveableId { get; }
}

/// <summary>The data of one step; an <see cref="IMapActionLogic"/> performs it.</summary>
[Authored]
public abstract class MapAction : Component, IMapAction, IMapActionPosition
{
    public Vector2 editorPosition;

    public ActionType type;

    private Vector2 position;

    private bool dontWait;

    public enum ActionType
    {
        Default,
        Intro,
        Idle,
        EnterMap,
    }

    public Vector2 Position
    {
        get => position;
        set => editorPosition = position = value;
    }

    /// <summary>The step runs alongside those after it, and is cut off when the script ends.</summary>
    public virtual bool DontWait
    {
        get => dontWait;
        set => dontWait = value;
    }

    public virtual bool IsDontWaitAllowed => true;

    /// <summary>While the player skips, the step is stepped once and terminated instead of being passed over.</summary>
    public virtual bool IsAllowedWhenSkipping => false;

    /// <summary>Skipping stops at this step.</summary>
    public virtual bool ResetsSkipping => false;

    public void RestorePosition() => editorPosition = position;
}
