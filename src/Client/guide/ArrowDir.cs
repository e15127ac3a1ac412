namespace Ext;

/// <summary>Where a step's arrow panel sits around the highlighted control.</summary>
public enum ArrowDir
{
    /// <summary>No arrow.</summary>
    None = 0,

    /// <summary>Below the control, pointing up.</summary>
    Up = 1,

    /// <summary>Above the control, pointing down.</summary>
    Down = 2,
}
