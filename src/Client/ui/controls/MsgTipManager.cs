using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// Shows message tips over a dimmed screen. The first manager to come alive is <see cref="Instance"/>: it
/// survives scene changes and turns its own object into the overlay (a canvas in front of the others with a
/// full-screen shade), hidden until a tip shows. Every manager adds its tip templates under its
/// <see cref="UID"/>. Tips are copied on first use and kept, hidden, for the next.
/// </summary>
public sealed class MsgTipManager : Behaviour
{
    public static MsgTipManager? Instance { get; private set; }

    public string UID { get; set; } = "";

    public List<MsgTipData> msgTipDatas { get; set; } = [];

    public Dictionary<string, List<MsgTipData>> msgTipDic { get; } = [];

    public Dictionary<string, MsgTip> msgTipInsDic { get; } = [];

    protected override void Awake()
    {
        if (Instance is not { IsDestroyed: false })
        {
            Instance = this;
            DontDestroyOnLoad(sceneObject);
            BuildOverlay();
            sceneObject.SetActive(false);
        }
        if (!Instance.msgTipDic.TryGetValue(UID, out var list))
            Instance.msgTipDic[UID] = list = [];
        list.AddRange(msgTipDatas);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Shows the tip <paramref name="tipName"/> of <paramref name="uid"/>; false, with an error, when it cannot.</summary>
    public bool Show(string uid, string tipName, string? content, Action? sure, Action? cancel)
    {
        var name = uid + "_" + tipName;
        if (!msgTipInsDic.Remove(name, out var tip) || tip.IsDestroyed)
        {
            var data = msgTipDic.TryGetValue(uid, out var list) ? list.Find(d => d.name == tipName) : null;
            if (data?.msgTip is null)
            {
                Log.LogError("MsgTipManager: no message tip '{0}' under '{1}'", tipName, uid);
                return false;
            }
            tip = Instantiate(data.msgTip, transform);
            tip.transform.localScale = System.Numerics.Vector3.One;
            tip.transform.localPosition = System.Numerics.Vector3.Zero;
            tip.sceneObject.Name = name;
        }
        if (!tip.Show(content, sure, cancel, Close))
        {
            tip.sceneObject.SetActive(false);
            msgTipInsDic[name] = tip;
            return false;
        }
        sceneObject.SetActive(true);
        return true;
    }

    private void Close(MsgTip tip)
    {
        msgTipInsDic[tip.sceneObject.Name] = tip;
        sceneObject.SetActive(false);
    }

    private void BuildOverlay()
    {
        if (sceneObject.transform is not RectTransform)
            Log.LogError("MsgTipManager on '{0}' needs a UI rectangle to cover the screen", Name);
        var canvas = GetComponent<Canvas>() ?? sceneObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.overrideSorting = true;
        canvas.sortingOrder = 100;
        var scaler = GetComponent<CanvasScaler>() ?? sceneObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new System.Numerics.Vector2(1920, 1080);
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        scaler.referencePixelsPerUnit = 100f;
        if (GetComponent<GraphicRaycaster>() is null)
            sceneObject.AddComponent<GraphicRaycaster>();
        var shade = GetComponent<Image>() ?? sceneObject.AddComponent<Image>();
        shade.color = new Color(0f, 0f, 0f, 0.8f);
    }
}
