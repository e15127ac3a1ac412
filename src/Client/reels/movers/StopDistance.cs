namespace Vireo;

/// <summary>Keeps a chosen stop distance inside what the move can cover, so a move never runs backwards.</summary>
internal static class StopDistance
{
    public static float Clamp(string mover, float wanted, float min, float max)
    {
        if (float.IsNaN(wanted))
        {
            Log.Error("{0}: the stop distance callback returned NaN; the shortest distance {1} is used.", mover, min);
            return min;
        }
        if (wanted >= min && wanted <= max)
            return wanted;
        var clamped = Math.Clamp(wanted, min, max);
        Log.Warning("{0}: the stop distance {1} is outside [{2}, {3}]; {4} is used.", mover, wanted, min, max, clamped);
        return clamped;
    }
}
