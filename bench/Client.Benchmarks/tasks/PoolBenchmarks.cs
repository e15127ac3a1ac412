using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.ObjectPool;
using Vireo;

namespace Client.Benchmarks.tasks;

/// <summary>
/// One Get and one Release of a pooled list, 1,000 pairs per operation count: <see cref="ObjectPoolExt{T}"/> (which
/// also refuses a second release) and <see cref="ListPoolExt{T}"/> beside the peer's <c>DefaultObjectPool</c>.
/// The list is emptied on release in all three.
/// </summary>
[MemoryDiagnoser]
public class PoolBenchmarks
{
    private const int PAIRS = 1000;

    private readonly ObjectPoolExt<List<int>> _ours = new(null, static l => l.Clear());
    private readonly DefaultObjectPool<List<int>> _peer = new(new ClearingPolicy());

    private sealed class ClearingPolicy : PooledObjectPolicy<List<int>>
    {
        public override List<int> Create() => [];

        public override bool Return(List<int> obj)
        {
            obj.Clear();
            return true;
        }
    }

    [GlobalSetup]
    public void Warm()
    {
        _ours.Release(_ours.Get());
        _peer.Return(_peer.Get());
        ListPoolExt<int>.Release(ListPoolExt<int>.Get());
    }

    [Benchmark(OperationsPerInvoke = PAIRS)]
    public void ObjectPoolExt_GetRelease()
    {
        for (var i = 0; i < PAIRS; i++)
        {
            var list = _ours.Get();
            list.Add(i);
            _ours.Release(list);
        }
    }

    [Benchmark(OperationsPerInvoke = PAIRS)]
    public void ListPoolExt_GetRelease()
    {
        for (var i = 0; i < PAIRS; i++)
        {
            var list = ListPoolExt<int>.Get();
            list.Add(i);
            ListPoolExt<int>.Release(list);
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = PAIRS)]
    public void DefaultObjectPool_GetReturn()
    {
        for (var i = 0; i < PAIRS; i++)
        {
            var list = _peer.Get();
            list.Add(i);
            _peer.Return(list);
        }
    }
}
