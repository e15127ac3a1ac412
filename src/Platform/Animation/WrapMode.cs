namespace Platform.Animation;

/// <summary>How a clip's time maps past its length. Default and Once hold the last pose; ClampForever too, but keeps playing.</summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}
