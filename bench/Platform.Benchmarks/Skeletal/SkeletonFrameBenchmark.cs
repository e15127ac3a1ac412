using BenchmarkDotNet.Attributes;
using Platform.Skeletal;

namespace Platform.Benchmarks.Skeletal;

/// <summary>
/// The skeleton of <see cref="BenchSkeleton"/> (30 bones, 40 region slots) mixing between its two looping
/// animations: one frame is the state's update and apply, the
/// world transforms, and the world vertices of every slot in draw order. Warm: the pose buffers exist before measuring.
/// </summary>
[MemoryDiagnoser]
public class SkeletonFrameBenchmark
{
    private readonly float[] _vertices = new float[40 * 8];
    private Skeleton _skeleton = null!;
    private AnimationState _state = null!;

    [GlobalSetup]
    public void Setup()
    {
        var data = SkeletonJson.Parse(BenchSkeleton.Json(), "bench.json");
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
}
