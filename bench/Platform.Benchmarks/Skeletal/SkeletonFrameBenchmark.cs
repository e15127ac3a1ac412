using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Platform.Skeletal;

namespace Platform.Benchmarks.Skeletal;

/// <summary>
/// One skeleton of 30 bones (a binary tree) and 40 region slots, every bone keyed by a Bézier rotation and the
/// root by a translation, mixing between two looping animations: one frame is the state's update and apply, the
/// world transforms, and the world vertices of every slot in draw order. Warm: the pose buffers exist before measuring.
/// </summary>
[MemoryDiagnoser]
public class SkeletonFrameBenchmark
{
    private const int Bones = 30;
    private const int Slots = 40;

    private readonly float[] _vertices = new float[Slots * 8];
    private Skeleton _skeleton = null!;
    private AnimationState _state = null!;

    [GlobalSetup]
    public void Setup()
    {
        var data = SkeletonJson.Parse(BuildJson(), "bench.json");
        _skeleton = new Skeleton(data);
        _state = new AnimationState(data) { DefaultMix = 1e6f };
        _state.SetAnimation(0, "idle", true);
        _state.SetAnimation(0, "wave", true);
        for (var i = 0; i < 120; i++)
            Frame();
    }

    [Benchmark]
    public float Frame()
    {
        _state.Update(1f / 60);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
        var drawOrder = _skeleton.DrawOrder;
        for (var i = 0; i < drawOrder.Count; i++)
        {
            var slot = drawOrder[i];
            slot.Attachment?.ComputeWorldVertices(slot, _vertices.AsSpan(i * 8, 8));
        }

        return _vertices[^1];
    }

    private static string BuildJson()
    {
        var json = new StringBuilder("{\"bones\":[{\"name\":\"b0\"}");
        for (var i = 1; i < Bones; i++)
            json.Append(CultureInfo.InvariantCulture, $",{{\"name\":\"b{i}\",\"parent\":\"b{(i - 1) / 2}\",\"length\":20,\"x\":20,\"rotation\":{i * 7}}}");
        json.Append("],\"slots\":[");
        for (var i = 0; i < Slots; i++)
            json.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")}{{\"name\":\"s{i}\",\"bone\":\"b{i % Bones}\",\"attachment\":\"part\"}}");
        json.Append("],\"attachments\":{");
        for (var i = 0; i < Slots; i++)
            json.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")}\"s{i}\":{{\"part\":{{\"x\":10,\"width\":20,\"height\":8}}}}");
        json.Append("},\"animations\":{");
        AppendAnimation(json, "idle", 2f, 15f);
        json.Append(',');
        AppendAnimation(json, "wave", 1.5f, 40f);
        return json.Append("}}").ToString();
    }

    private static void AppendAnimation(StringBuilder json, string name, float duration, float swing)
    {
        json.Append(CultureInfo.InvariantCulture, $"\"{name}\":{{\"bones\":{{");
        for (var i = 0; i < Bones; i++)
        {
            json.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")}\"b{i}\":{{\"rotate\":[{{\"time\":0,\"curve\":[0.25,0,0.75,1]}},{{\"time\":{duration / 2},\"angle\":{swing},\"curve\":[0.25,0,0.75,1]}},{{\"time\":{duration}}}]");
            if (i == 0)
                json.Append(CultureInfo.InvariantCulture, $",\"translate\":[{{\"time\":0}},{{\"time\":{duration},\"y\":{swing}}}]");
            json.Append('}');
        }

        json.Append("}}");
    }
}
