namespace Ext;

/// <summary>The kind of trigger that can start a tutorial step.</summary>
public enum GuideType
{
    /// <summary>A candidate at every check of this type.</summary>
    InitReward = 0,

    /// <summary>A candidate once the level reached is at least the step's <c>Param</c>.</summary>
    Level = 1,

    /// <summary>A candidate when the trigger's number is the step's <c>ID</c> (chained steps).</summary>
    PreGuide = 2,

    /// <summary>A candidate when the trigger's text equals the step's non-empty <c>Param</c>.</summary>
    GamePrepareComplete = 3,

    /// <summary>A candidate at every check of this type.</summary>
    GetInitReward = 4,

    /// <summary>A candidate when the trigger's text equals the step's non-empty <c>Param</c>.</summary>
    Params = 5,
}
