using Platform.Services;

namespace Platform.Tests.Services;

public sealed class JavaBridgeTests : IDisposable
{
    private const string HelperClass = "com.example.tests.AssetHelper";
    private const string PluginClass = "com.example.tests.Plugin";
    /// <summary>
    /// A name can be registered only once at a time, so each registration is kept here until
    /// Dispose frees it.
    /// </summary>
    private readonly List<IDisposable> _registrations = [];
    /// <summary>
    /// Filled by AddProduct as "name:number", which shows that both arguments arrived, in order and
    /// with their types.
    /// </summary>
    private readonly List<string> _pluginCalls = [];

    public JavaBridgeTests()
    {
        var assets = new Dictionary<string, string> { ["Bundles/Android/lobby.k"] = "bundle" };
        // VERSION is stored as a long on purpose: the test reads it as an int, so the bridge has
        // to convert it.
        _registrations.Add(JavaStandIns.Register(new JavaClassStandIn(HelperClass)
            .StaticMethod("isAssetExists", call => assets.ContainsKey(call.Arg<string>(0)))
            .StaticMethod("getAssetString", call => assets[call.Arg<string>(0)])
            .StaticField("VERSION", 3L)));

        // One object is captured here and returned by each getInstance call, so a field changed
        // through one reference is seen through the next. It lasts for one test, as xUnit builds
        // the class anew each time.
        var plugin = new JavaObjectStandIn(PluginClass)
            .Method("AddProduct", call => _pluginCalls.Add($"{call.Arg<string>(0)}:{call.Arg<int>(1)}"))
            .Method("PurchaseProduct", call => call.Arg<string>(0) == "known" ? 0 : 1)
            .Method("Initialize", call =>
            {
                // The listener arrives as a plain proxy, and its method is found by name when
                // Invoke runs.
                var listener = call.Arg<AndroidJavaProxy>(0);
                // ListOf wraps the items as a Java list, which the listener reads through size and
                // get.
                var products = JavaObjectStandIn.ListOf([
                    new JavaObjectStandIn("com.example.tests.Sku").Method("getSku", _ => "coins_1"),
                    new JavaObjectStandIn("com.example.tests.Sku").Method("getSku", _ => "coins_2"),
                ]);
                // Plug-ins answer on threads of their own.
                var thread = new Thread(() => listener.Invoke("OnInitialized", products, 2L));
                thread.Start();
                // Waiting here means the callback is over before Initialize returns, so a test can
                // read the listener without further locking.
                thread.Join();
            })
            .Field("name", "billing");
        // getInstance hands out the shared plug-in, while the constructor makes a new object whose
        // label is the first argument.
        _registrations.Add(JavaStandIns.Register(new JavaClassStandIn(PluginClass)
            .StaticMethod("getInstance", _ => plugin)
            .Constructor(call => new JavaObjectStandIn(PluginClass).Field("label", call.Arg<string>(0)))));
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    [Fact]
    public void Static_methods_and_fields_answer_by_name_with_arguments()
    {
        using var helper = new AndroidJavaClass(HelperClass);

        Assert.True(helper.CallStatic<bool>("isAssetExists", "Bundles/Android/lobby.k"));
        Assert.False(helper.CallStatic<bool>("isAssetExists", "missing"));
        Assert.Equal("bundle", helper.CallStatic<string>("getAssetString", "Bundles/Android/lobby.k"));
        Assert.Equal(3, helper.GetStatic<int>("VERSION"));
    }

    [Fact]
    public void An_object_from_a_class_method_answers_instance_calls_and_fields()
    {
        using var pluginClass = new AndroidJavaClass(PluginClass);
        using var plugin = pluginClass.CallStatic<AndroidJavaObject>("getInstance");

        plugin.Call("AddProduct", "coins_1", 0);
        Assert.Equal(0, plugin.Call<int>("PurchaseProduct", "known"));
        Assert.Equal(1, plugin.Call<int>("PurchaseProduct", "other"));
        Assert.Equal("billing", plugin.Get<string>("name"));
        plugin.Set("name", "renamed");
        Assert.Equal("renamed", plugin.Get<string>("name"));
        Assert.Equal(["coins_1:0"], _pluginCalls);
        Assert.Equal(PluginClass, plugin.GetClassName());

        using var constructed = new AndroidJavaObject(PluginClass, "made here");
        Assert.Equal("made here", constructed.Get<string>("label"));
    }

    [Fact]
    public void A_proxy_implements_a_java_interface_and_is_called_back_with_converted_arguments()
    {
        var listener = new PurchaseListener();
        using var plugin = new AndroidJavaClass(PluginClass).CallStatic<AndroidJavaObject>("getInstance");

        plugin.Call("Initialize", listener);

        Assert.Equal(["coins_1", "coins_2"], listener.Skus);
        Assert.Equal(2, listener.Count);
        // The callback runs on the thread that Initialize started; the bridge does not move it to
        // the caller's thread.
        Assert.NotEqual(Environment.CurrentManagedThreadId, listener.ThreadId);
        // PurchaseListener has no OnClosed method, so the call fails with an error that names the
        // interface and the method.
        var missing = Assert.Throws<JavaBridgeException>(() => listener.Invoke("OnClosed"));
        Assert.Contains("'com.example.tests.IListener'", missing.Message, StringComparison.Ordinal);
        Assert.Contains("'OnClosed'", missing.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row holds a label, a call that must fail and the pieces of text its message must
    /// contain. The calls are lambdas, so they fail inside the test and not while the table is
    /// built. isAssetExists exists only as a static method, so an instance call does not find it. A
    /// Boolean is not turned into an Int32, although a long is.
    /// </summary>
    public static TheoryData<string, Action, string[]> Failures => new()
    {
        { "unregistered class", () => _ = new AndroidJavaClass("com.example.Missing"), ["'com.example.Missing'"] },
        { "unregistered object class", () => _ = new AndroidJavaObject("com.example.Missing", 1), ["'com.example.Missing'"] },
        { "unknown static method", () => new AndroidJavaClass(HelperClass).CallStatic("nope"), [HelperClass, "'nope'"] },
        { "unknown static field", () => new AndroidJavaClass(HelperClass).GetStatic<int>("NOPE"), [HelperClass, "'NOPE'"] },
        { "unknown instance method", () => Plugin().Call("nope"), [PluginClass, "'nope'"] },
        { "instance call on a class", () => new AndroidJavaClass(HelperClass).Call("isAssetExists", "x"), [HelperClass, "'isAssetExists'"] },
        { "wrong result type", () => new AndroidJavaClass(HelperClass).CallStatic<int>("isAssetExists", "x"), [HelperClass + ".isAssetExists", "Boolean", "Int32"] },
        { "wrong argument type", () => new AndroidJavaClass(HelperClass).CallStatic<bool>("isAssetExists", 5), ["argument 0", HelperClass + ".isAssetExists", "String"] },
        { "missing argument", () => new AndroidJavaClass(HelperClass).CallStatic<bool>("isAssetExists"), [HelperClass + ".isAssetExists", "argument 0 is missing"] },
        { "no constructor", () => _ = new AndroidJavaObject(HelperClass), [HelperClass, "constructor"] },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Unknown_names_and_wrong_types_raise_errors_that_name_them(string what, Action call, string[] named)
    {
        var error = Assert.Throws<JavaBridgeException>(call);
        Assert.All(named, name => Assert.Contains(name, error.Message, StringComparison.Ordinal));
        // The label only tells the rows apart in the test output.
        Assert.NotNull(what);
    }

    [Fact]
    public void A_class_name_is_registered_once_and_free_again_after_its_registration_is_disposed()
    {
        // A name of its own keeps this test clear of the classes the constructor has registered.
        const string Name = "com.example.tests.Once";
        var registration = JavaStandIns.Register(new JavaClassStandIn(Name));
        Assert.Throws<InvalidOperationException>(() => JavaStandIns.Register(new JavaClassStandIn(Name)));
        registration.Dispose();
        Assert.False(JavaStandIns.IsRegistered(Name));
        // Succeeds only if the name is free again, and disposing at once leaves nothing
        // registered.
        JavaStandIns.Register(new JavaClassStandIn(Name)).Dispose();
    }

    private static AndroidJavaObject Plugin() => new AndroidJavaClass(PluginClass).CallStatic<AndroidJavaObject>("getInstance");

    /// <summary>
    /// Stands for a Java interface; Invoke matches the Java method name to a public method of this
    /// class.
    /// </summary>
    private sealed class PurchaseListener() : AndroidJavaProxy("com.example.tests.IListener")
    {
        public List<string> Skus { get; } = [];

        public int Count { get; private set; }

        public int ThreadId { get; private set; }

        /// <summary>
        /// The Java list arrives as an AndroidJavaObject and the long 2 as an int. With size 2, the
        /// loop asks get(0) and get(1) for their getSku, giving coins_1 and coins_2.
        /// </summary>
        public void OnInitialized(AndroidJavaObject products, int count)
        {
            ThreadId = Environment.CurrentManagedThreadId;
            Count = count;
            for (var i = 0; i < products.Call<int>("size"); i++)
                Skus.Add(products.Call<AndroidJavaObject>("get", i).Call<string>("getSku"));
        }
    }
}
