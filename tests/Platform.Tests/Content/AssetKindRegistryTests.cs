/*
 * Shows that a new asset kind can be added by registering it, with no change to the bundle format.
 * BundleWriter stores an asset's bytes with its kind id, and loading looks that id up in the
 * registry given to the bundle to find the decoder. Ids must therefore be unique within a
 * registry, which the second test checks.
 */
using Platform.Content;
using Platform.Scene;

namespace Platform.Tests.Content;

public sealed class AssetKindRegistryTests
{
    private sealed class Counter(int value) : ContentAsset
    {
        public int Value { get; } = value;
    }

    /// <summary>A kind registered later, decoded on the calling thread like kinds that build scene objects.</summary>
    private sealed class CounterKind : IAssetKind
    {
        public string KindId => "counter";

        public Type AssetType => typeof(Counter);

        /// <summary>
        /// False makes the bundle decode on the caller's thread even for an asynchronous load.
        /// </summary>
        public bool DecodesOnAnyThread => false;

        /// <summary>
        /// Recorded by Decode so that the test can compare it with its own thread.
        /// </summary>
        public int DecodeThread { get; private set; }

        public EngineObject Decode(in AssetDecodeContext context)
        {
            DecodeThread = Environment.CurrentManagedThreadId;
            return new Counter(context.Data.Span[0]);
        }

        /// <summary>
        /// The stored form is a single byte, so values from 0 to 255 survive; 256 would come back
        /// as 0.
        /// </summary>
        public byte[] Encode(EngineObject asset) => [(byte)((Counter)asset).Value];
    }

    [Fact]
    public void A_kind_registered_later_loads_without_changing_the_format()
    {
        var kind = new CounterKind();
        var registry = AssetKindRegistry.WithBuiltInKinds();
        registry.Register(kind);
        var writer = new BundleWriter("counters.k");
        writer.Add("seven.num", kind, new Counter(7));
        writer.Add("note.txt", TextAssetKind.Instance, new TextAsset("n"));
        // The registry must be passed in here, because the counter kind was added to this instance
        // alone.
        var bundle = AssetBundle.LoadFromMemory(writer.ToArray(), kinds: registry);

        var request = bundle.LoadAssetAsync<Counter>("seven");

        // Decoding ran inside the call above, so the request is already complete and needs no
        // waiting.
        Assert.True(request.isDone);
        Assert.Equal(Environment.CurrentManagedThreadId, kind.DecodeThread);
        Assert.Equal(7, ((Counter)request.asset!).Value);
        bundle.Unload(true);
        Assert.True(request.asset!.IsDestroyed);
    }

    [Fact]
    public void A_second_kind_with_the_same_id_is_refused()
    {
        var registry = AssetKindRegistry.WithBuiltInKinds();

        // The clash is decided by the id alone: this kind produces Counter assets, not text, and
        // is still refused.
        var error = Assert.Throws<InvalidOperationException>(() => registry.Register(new FakeTextKind()));

        Assert.Contains("'text' is already registered", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reuses the id of the built-in text kind. It leaves out DecodesOnAnyThread, so the
    /// interface's default applies.
    /// </summary>
    private sealed class FakeTextKind : IAssetKind
    {
        public string KindId => "text";

        public Type AssetType => typeof(Counter);

        public EngineObject Decode(in AssetDecodeContext context) => new Counter(0);

        public byte[] Encode(EngineObject asset) => [];
    }
}
