namespace Platform.Hosting;

/// <summary>
/// A host that draws nothing and advances time by whatever step its caller gives, so a test can run
/// "3.5 seconds at 60 fps" in milliseconds, the same way every time.
/// </summary>
public sealed class HeadlessHost : Host
{
    /// <summary>Runs frames of <paramref name="step"/> seconds until <paramref name="seconds"/> have passed (the last frame may be shorter).</summary>
    public void RunFor(double seconds, float step)
    {
        if (!(step > 0f))
            throw new ArgumentOutOfRangeException(nameof(step), step, "The frame step must be positive.");
        var left = seconds;
        while (left > 1e-9)
        {
            var dt = (float)Math.Min(step, left);
            RunFrame(dt);
            left -= dt;
        }
    }
}
