using System.Numerics;
using Platform.EventSystems;
using Platform.Events;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A control that picks one of its <see cref="options"/>. A click shows a list copied from the
/// (inactive) <see cref="template"/>: one copy of the template's toggle per option, with the
/// option's text and image, the current one on; a transparent blocker behind the list closes it
/// when clicked elsewhere. Choosing an item sets <see cref="value"/>, invokes
/// <see cref="onValueChanged"/> and hides the list. The caption shows the current option.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The value-changed event of a drop-down (the index chosen).</summary>
    public sealed class DropdownEvent : ControlEvent<int>;

    /// <summary>Sorting order of a shown list; the blocker sits one below it.</summary>
    public const int ListSortingOrder = 30000;

    private List<OptionData> _options = [];
    private int _value;
    private DropdownEvent _onValueChanged = new();

    [NonSerialized] private SceneObject? _list;
    [NonSerialized] private SceneObject? _blocker;
    [NonSerialized] private readonly List<Toggle> _items = [];

    /// <summary>The inactive object the shown list is copied from; it holds a toggle per option.</summary>
    public RectTransform? template { get; set; }

    public Text? captionText { get; set; }

    public Image? captionImage { get; set; }

    /// <summary>The text inside the template's item that shows an option's text.</summary>
    public Text? itemText { get; set; }

    /// <summary>The image inside the template's item that shows an option's image.</summary>
    public Image? itemImage { get; set; }

    public List<OptionData> options
    {
        get => _options;
        set
        {
            _options = value ?? throw new ArgumentNullException(nameof(value));
            RefreshShownValue();
        }
    }

    public DropdownEvent onValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The index of the chosen option, kept within the options.</summary>
    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int input) => Set(input, false);

    /// <summary>True while the list is shown.</summary>
    public bool IsExpanded => _list is { IsDestroyed: false };

    /// <summary>The shown list's items (empty while hidden).</summary>
    public IReadOnlyList<Toggle> shownItems => _items;

    private void Set(int input, bool sendCallback)
    {
        var v = _options.Count == 0 ? 0 : Math.Clamp(input, 0, _options.Count - 1);
        if (_value == v && input == v)
            return;
        var changed = _value != v;
        _value = v;
        RefreshShownValue();
        if (changed && sendCallback)
            _onValueChanged.Invoke(v);
    }

    public void RefreshShownValue()
    {
        var option = _options.Count > 0 && _value >= 0 && _value < _options.Count ? _options[_value] : null;
        if (captionText is { IsDestroyed: false } ct)
            ct.text = option?.text ?? "";
        if (captionImage is { IsDestroyed: false } ci)
        {
            ci.sprite = option?.image;
            ci.enabled = ci.sprite is not null;
        }
    }

    public void AddOptions(List<OptionData> newOptions)
    {
        ArgumentNullException.ThrowIfNull(newOptions);
        _options.AddRange(newOptions);
        RefreshShownValue();
    }

    public void AddOptions(List<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        foreach (var t in texts)
            _options.Add(new OptionData(t ?? ""));
        RefreshShownValue();
    }

    public void AddOptions(List<Sprite> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        foreach (var s in images)
            _options.Add(new OptionData(s));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button == PointerEventData.InputButton.Left)
            Show();
    }

    /// <summary>Copies the template into the shown list (override to build it differently).</summary>
    protected virtual SceneObject CreateDropdownList(SceneObject templateObject) => Instantiate(templateObject);

    /// <summary>Where the shown list goes: the root canvas by default.</summary>
    protected virtual Transform GetDropdownListParent(Canvas rootCanvas)
    {
        ArgumentNullException.ThrowIfNull(rootCanvas);
        return rootCanvas.transform;
    }

    public void Show()
    {
        if (!isActiveAndEnabled || !IsInteractable() || IsExpanded)
            return;
        if (template is not { IsDestroyed: false } tpl)
            throw new InvalidOperationException($"Drop-down '{Name}' has no template to show its list from.");
        var itemToggle = tpl.sceneObject.GetComponentInChildren<Toggle>(true) ??
            throw new InvalidOperationException($"The template '{tpl.Name}' of drop-down '{Name}' has no toggle for its items.");
        var root = RectTransformUtility.FindCanvas(transform)?.rootCanvas ??
            throw new InvalidOperationException($"Drop-down '{Name}' is not on a canvas.");
        var textPath = RelativePath(itemToggle.transform, itemText?.transform);
        var imagePath = RelativePath(itemToggle.transform, itemImage?.transform);
        var togglePath = RelativePath(tpl, itemToggle.transform)!;

        var list = CreateDropdownList(tpl.sceneObject);
        list.Name = "Dropdown List";
        var listRt = (RectTransform)list.transform;
        listRt.SetParent(tpl.parent, false);
        CopyPlacement(tpl, listRt);
        var parent = GetDropdownListParent(root);
        if (parent != tpl.parent)
        {
            // Keep the list where and as large as the template was, whatever the new parent's size.
            var size = listRt.rect.size;
            var position = listRt.position;
            listRt.SetParent(parent, false);
            listRt.anchorMin = listRt.anchorMax = new Vector2(0.5f, 0.5f);
            listRt.sizeDelta = size;
            listRt.position = position;
        }
        var listCanvas = list.GetComponent<Canvas>() ?? list.AddComponent<Canvas>();
        listCanvas.overrideSorting = true;
        listCanvas.sortingOrder = ListSortingOrder;
        if (list.GetComponent<GraphicRaycaster>() is null)
            list.AddComponent<GraphicRaycaster>();

        var itemTemplate = togglePath.Length == 0 ? list.transform : list.transform.Find(togglePath)!;
        var itemRt = (RectTransform)itemTemplate;
        var height = itemRt.rect.height;
        itemTemplate.sceneObject.SetActive(false);
        _items.Clear();
        for (var i = 0; i < _options.Count; i++)
        {
            var option = _options[i];
            var item = Instantiate(itemTemplate.sceneObject, itemTemplate.parent, false);
            item.Name = $"Item {i}: {option.text}";
            var rt = (RectTransform)item.transform;
            rt.anchoredPosition = itemRt.anchoredPosition - new Vector2(0f, height * i);
            item.SetActive(true);
            var toggle = item.GetComponent<Toggle>()!;
            toggle.SetIsOnWithoutNotify(i == _value);
            if (textPath is not null && Find(item.transform, textPath)?.sceneObject.GetComponent<Text>() is { } t)
                t.text = option.text;
            if (imagePath is not null && Find(item.transform, imagePath)?.sceneObject.GetComponent<Image>() is { } img)
            {
                img.sprite = option.image;
                img.enabled = option.image is not null;
            }
            var index = i;
            toggle.onValueChanged.AddListener(_ => OnSelectItem(index));
            _items.Add(toggle);
        }
        if (itemTemplate.parent is RectTransform content && content != listRt)
        {
            // Grow the content downwards when the items do not fit, keeping its top edge.
            var needed = height * _options.Count - content.rect.height;
            if (needed > 0f)
            {
                var top = content.pivot.Y;
                content.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, content.rect.height + needed);
                content.anchoredPosition -= new Vector2(0f, needed * (1f - top));
            }
        }
        list.SetActive(true);
        _list = list;
        _blocker = CreateBlocker(root);
    }

    public void Hide()
    {
        _items.Clear();
        if (_list is { IsDestroyed: false } list)
        {
            list.SetActive(false);
            Destroy(list);
        }
        if (_blocker is { IsDestroyed: false } blocker)
        {
            blocker.SetActive(false);
            Destroy(blocker);
        }
        _list = null;
        _blocker = null;
    }

    private void OnSelectItem(int index)
    {
        value = index;
        Hide();
    }

    private SceneObject CreateBlocker(Canvas root)
    {
        var blocker = new SceneObject("Blocker", typeof(RectTransform));
        var rt = (RectTransform)blocker.transform;
        rt.SetParent(root.transform, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        var canvas = blocker.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = ListSortingOrder - 1;
        blocker.AddComponent<GraphicRaycaster>();
        blocker.AddComponent<Image>().color = Color.clear;
        blocker.AddComponent<Button>().onClick.AddListener(Hide);
        return blocker;
    }

    private static void CopyPlacement(RectTransform from, RectTransform to)
    {
        to.anchorMin = from.anchorMin;
        to.anchorMax = from.anchorMax;
        to.pivot = from.pivot;
        to.sizeDelta = from.sizeDelta;
        to.anchoredPosition = from.anchoredPosition;
    }

    private static string? RelativePath(Transform root, Transform? t)
    {
        if (t is null || (t != root && !t.IsChildOf(root)))
            return null;
        var parts = new List<string>();
        for (var p = t; p != root; p = p!.parent)
            parts.Insert(0, p!.Name);
        return string.Join('/', parts);
    }

    private static Transform? Find(Transform root, string path) => path.Length == 0 ? root : root.Find(path);

    protected override void Start() => RefreshShownValue();

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }
}
