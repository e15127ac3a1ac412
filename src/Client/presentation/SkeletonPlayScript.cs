using System.Globalization;
using Platform.Services;
using Platform.Skeletal;

namespace Vireo;

/// <summary>
/// Plays a script of animations on track 0. Lines (line feeds; empty ones dropped) are tab-separated fields:
/// animation name, optional repeat count n (default 1), optional total time T in whole seconds. The first line is
/// set, each later one queued after the one before; a line plays k times, each after the animation's duration d,
/// and the next line starts r seconds after its last play, where r and k start as T (d without it) and n, and while
/// r exceeds d (when d &lt; r) r drops by d and k grows by 1. Only a last line holding only a name loops (a single
/// such line loops too). A line whose animation is unknown, lasts 0 seconds or less, or whose numbers do not read
/// is a content error: logged, and the line is skipped.
/// </summary>
public static class SkeletonPlayScript
{
    /// <summary>Plays <paramref name="script"/> on <paramref name="state"/>; <paramref name="owner"/> names the player in logs. Returns how many lines were placed.</summary>
    public static int Play(AnimationState state, string script, string owner)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(script);
        var lines = script.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0).ToArray();
        var placed = 0;
        var delay = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            if (Read(state.Data, lines[i], i, owner) is not var (animation, count, total, nameOnly))
                continue;
            var loop = nameOnly && i == lines.Length - 1;
            if (placed == 0)
                state.SetAnimation(0, animation, loop);
            else
                state.AddAnimation(0, animation, loop, delay);
            placed++;

            var d = animation.Duration;
            var r = total ?? d;
            var k = count;
            if (d < r)
            {
                while (r > d)
                {
                    r -= d;
                    k++;
                }
            }

            for (var n = 1; n < k; n++)
                state.AddAnimation(0, animation, false, d);
            delay = r;
        }

        return placed;
    }

    private static (Animation Animation, int Count, float? Total, bool NameOnly)? Read(SkeletonData data, string line, int index, string owner)
    {
        var fields = line.Split('\t');
        var name = fields[0];
        string? problem = null;
        var count = 1;
        float? total = null;
        var animation = data.FindAnimation(name);
        if (animation is null)
            problem = $"{data.Name} has no animation '{name}'";
        else if (animation.Duration <= 0f)
            problem = $"the animation '{name}' lasts {animation.Duration} s; it would repeat for ever";
        else if (fields.Length > 1 && fields[1].Length > 0 && !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out count))
            problem = $"the repeat count '{fields[1]}' is not a whole number";
        else if (fields.Length > 2 && fields[2].Length > 0)
        {
            if (int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var t))
                total = t;
            else
                problem = $"the total time '{fields[2]}' is not a whole number";
        }

        if (problem is null)
            return (animation!, count, total, fields.Length == 1);
        PlatformLog.Error($"{owner}: play script line {index + 1} \"{line}\": {problem}; the line is skipped.");
        return null;
    }
}
