/*
 * Sets up a Lua run in which purchases can be tested without a phone: calls on the plug-in become
 * text lines in Calls, and analytics events become lines in Events. The constructor clears the
 * static bridge state, swaps in its own reporter, adds the message box, registers the plug-in
 * double and creates the GoogleIAP component last. Once the bridge has initialised the plug-in,
 * Listener holds the proxy through which a test can play the plug-in's answers. Dispose resets the
 * static state and ends the run.
 */
using Client.Tests.lua;
using Ext;
using Platform.Scene;
using Platform.Services;

namespace Client.Tests.services;

/// <summary>
/// A run for the store bridge: a Lua run with the message box window (template and controller at the lobby's
/// paths, recording each text in the global Boxes), a fake billing plug-in that records its calls and answers
/// PurchaseProduct with <see cref="PurchaseResult"/>, analytics recorded, and a live <see cref="GoogleIAP"/>.
/// </summary>
internal sealed class StoreRig : IDisposable
{
    private const string RECT_FULL = "\"rect\": {\"anchorMin\": [0, 0], \"anchorMax\": [1, 1], \"pivot\": [0.5, 0.5], \"anchoredPosition\": [0, 0], \"sizeDelta\": [0, 0]}";

    /// <summary>
    /// Boxes is created only if it is missing, so running the script again keeps the texts recorded
    /// so far.
    /// </summary>
    public const string MSGBOX_SCRIPT = """
        Boxes = Boxes or {}
        local MsgBox = {}
        MsgBox.__index = MsgBox
        function MsgBox.New(ctrl) return setmetatable({ ctrl = ctrl }, MsgBox) end
        function MsgBox:OnInit(ctrl) end
        function MsgBox:OnOpen(args) Boxes[#Boxes + 1] = args.msg end
        function MsgBox:OnClose() end
        return MsgBox
        """;

    /// <summary>
    /// Stays null when the rig is built without the fake plug-in, which is why Dispose checks it.
    /// </summary>
    private readonly IDisposable? _plugin;
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the reporter in use
    /// before the rig replaces it, and Dispose can put it back.
    /// </summary>
    private readonly ICrashReporter _reporter = FirebaseInit.Reporter;

    public StoreRig(bool fakePlugin = true, bool content = true)
    {
        GoogleIAP.ForgetForTests();
        AppStoreIAP.ForgetForTests();
        FirebaseInit.Reporter = Events;
        FirebaseInit.ready = true;
        if (content)
        {
            Run.AddScript("Lobby/Src/UI/MsgBox", MSGBOX_SCRIPT);
            Run.Content.With("Lobby/Res/UI/MsgBox.template",
                "{ \"name\": \"MsgBoxTemplate\", " + RECT_FULL + ", \"components\": [ { \"type\": \"Platform.UI.Canvas\" }, { \"type\": \"Vireo.UI.UIWindowAsset\" } ] }");
            Run.BuildContent();
        }
        if (fakePlugin)
        {
            // One object serves each getInstance call, so Calls keeps a single order across all
            // users of the plug-in.
            var plugin = new JavaObjectStandIn(GoogleIAP.PLUGIN_CLASS)
                .Method("AddProduct", call => Calls.Add($"AddProduct {call.Arg<string>(0)} {call.Arg<int>(1)}"))
                .Method("Initialize", call => { Listener = call.Arg<AndroidJavaProxy>(0); Calls.Add("Initialize"); })
                .Method("PurchaseProduct", call => { Calls.Add("PurchaseProduct " + call.Arg<string>(0)); return PurchaseResult; })
                .Method("ConsumeProduct", call => Calls.Add($"ConsumeProduct {call.Arg<string>(0)} {call.Arg<string>(1)}"))
                .Method("ConfirmPurchase", call => Calls.Add($"ConfirmPurchase {call.Arg<string>(0)} {call.Arg<string>(1)}"))
                .Method("LoadProducts", _ => Calls.Add("LoadProducts"))
                .Method("RestorePurchases", _ => Calls.Add("RestorePurchases"));
            // Registered before the component below is added, so that GoogleIAP finds the plug-in
            // class whenever it first looks for it.
            _plugin = JavaStandIns.Register(new JavaClassStandIn(GoogleIAP.PLUGIN_CLASS).StaticMethod("getInstance", _ => plugin));
        }
        if (fakePlugin)
            Iap = new SceneObject("GoogleIAP").AddComponent<GoogleIAP>();
    }

    public LuaRun Run { get; } = new();

    /// <summary>The bridge, made by the rig when it fakes the plug-in (otherwise the scripts make theirs).</summary>
    public GoogleIAP Iap { get; } = null!;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Null until Initialize is called on the fake plug-in, and replaced by each further call.
    /// </summary>
    public AndroidJavaProxy? Listener { get; private set; }

    /// <summary>
    /// Read when PurchaseProduct is called, so a test may change it between two purchases. It is 0
    /// unless set.
    /// </summary>
    public int PurchaseResult { get; set; }

    public EventRecorder Events { get; } = new();

    /// <summary>
    /// Reads the Lua global afresh on each access. It is empty while the global does not exist, and
    /// the cast throws if an entry is not a string.
    /// </summary>
    public string[] Boxes => [.. ((Platform.Lua.LuaTable?)Run.Global("Boxes"))?.ToArray().Cast<string>() ?? []];

    /// <summary>
    /// Drops everything up to the first bar, so "a|b|c" gives "b|c". Without a bar IndexOf gives
    /// -1, the slice starts at 0 and the line stays whole.
    /// </summary>
    public string[] RemoteLines => [.. Helper.QueuedLines().Select(l => l[(l.IndexOf('|') + 1)..])];

    /// <summary>Registers the products as the scripts would: (id, type) pairs.</summary>
    public void Initialize(params (string Id, string Type)[] products) =>
        Iap.Initialize([.. products.Select(p => new ConfigStore(p.Id, p.Type))]);

    public void Dispose()
    {
        _plugin?.Dispose();
        GoogleIAP.ForgetForTests();
        AppStoreIAP.ForgetForTests();
        FirebaseInit.ready = false;
        FirebaseInit.Reporter = _reporter;
        Run.Dispose();
    }

    /// <summary>
    /// Keeps events only and ignores the other reports. The lock lets one thread record while the
    /// test reads from another.
    /// </summary>
    internal sealed class EventRecorder : ICrashReporter
    {
        private readonly Lock _lock = new();
        private readonly List<string> _events = [];

        public string[] Names
        {
            get
            {
                lock (_lock)
                    return [.. _events];
            }
        }

        public void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters)
        {
            // An event "buy" with id=a and n=2 becomes "buy id=a n=2". Without parameters the line
            // ends in a space, which an exact comparison must include.
            lock (_lock)
                _events.Add(eventName + " " + string.Join(" ", parameters.Select(p => p.Key + "=" + p.Value)));
        }

        public void RecordException(Exception error)
        {
        }

        public void Log(string text)
        {
        }

        public void SetCustomKey(string key, string value)
        {
        }

        public void SetUserId(string id)
        {
        }
    }
}
