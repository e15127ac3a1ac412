namespace Vireo;

/// <summary>The phases of <see cref="RollerBase"/>.</summary>
public enum State
{
    Idle = 0,
    Start = 1,
    Loop = 2,
    Over = 3,
}
