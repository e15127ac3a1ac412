namespace Vireo;

/// <summary>How messages name a curve: a table's own name when it has one, else its type.</summary>
internal static class CurveDescription
{
    public static string Of(ICurve curve) => curve switch
    {
        Hermite { Name.Length: > 0 } h => $"'{h.Name}'",
        _ => curve.GetType().Name,
    };
}
