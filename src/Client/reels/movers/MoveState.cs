namespace Vireo;

/// <summary>The phases of <see cref="RollerMoveTool"/>.</summary>
public enum MoveState
{
    Idle = 0,
    Start = 1,
    Loop = 2,
    Over = 3,
}
