using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Vireo;

/// <summary>
/// One icon of a <see cref="SlotRoller"/>: a still and a blurred picture, an optional shade, and a dissolve
/// from its picture into the wild picture through the shader parameter "_dissolveFactor" (−1 … 1).
/// Call order (main thread): Awake hides the dissolve images and gives each its own material; Update runs a
/// dissolve; the roller calls the rest.
/// </summary>
[LuaExport]
public sealed class SlotRollerIcon : Behaviour
{
    public const string DISSOLVE_FACTOR = "_dissolveFactor";

    /// <summary>A random picture's 0-based catalogue index, or the 1-based id a result picture was set by.</summary>
    public int iconIndex;

    public Image? icon;
    public Image? iconBlur;
    public Material? materialDissolve;
    public Image? dissolveFrom;
    public Image? dissolveTo;

    [NonSerialized] private float dissolveTime = 1.0125f;
    [NonSerialized] private bool dissolving;
    [NonSerialized] private float dissolveFactor;
    [NonSerialized] private SlotRollerGroup? rollerGroup;
    [TemplateField] private Sprite? wildSpirte;
    [TemplateField] private SceneObject? shade;
    [TemplateField] private Sprite? notShadeSprite;
    [NonSerialized] private bool isOpenShade;

    /// <summary>0-based visible row (0 = top), recomputed when the roller settles.</summary>
    public int row { get; private set; }

    /// <summary>The 1-based id of the picture showing, random or set.</summary>
    internal int ResultId { get; private set; }

    internal bool Dissolving => dissolving;
    internal float DissolveFactor => dissolveFactor;
    internal Sprite? WildSprite { get => wildSpirte; set => wildSpirte = value; }
    internal SceneObject? Shade { get => shade; set => shade = value; }
    internal Sprite? NotShadeSprite { get => notShadeSprite; set => notShadeSprite = value; }

    protected override void Awake()
    {
        if (dissolveTo is null)
            return;
        dissolveTo.enabled = false;
        if (dissolveFrom is not null)
            dissolveFrom.enabled = false;
        if (materialDissolve is null)
            return;
        dissolveTo.material = new Material(materialDissolve) { Name = materialDissolve.Name + "_Instance" };
        if (dissolveFrom is not null)
            dissolveFrom.material = new Material(materialDissolve) { Name = materialDissolve.Name + "_Instance" };
    }

    protected override void Update()
    {
        if (!dissolving)
            return;
        dissolveFactor += Time.deltaTime / dissolveTime;
        if (dissolveFactor > 1f)
        {
            dissolveFactor = 1f;
            dissolving = false;
            if (icon is not null)
            {
                icon.sprite = dissolveTo?.sprite;
                icon.enabled = true;
            }
            if (dissolveFrom is not null)
                dissolveFrom.enabled = false;
            if (dissolveTo is not null)
                dissolveTo.enabled = false;
            return;
        }
        SetFactor(dissolveFactor);
    }

    public void setRollerGroup(SlotRollerGroup? group) => rollerGroup = group;

    /// <summary>A random picture from the group.</summary>
    public void randomIcon()
    {
        var group = Group;
        group.getRandomSprite(out var index, out var sprite, out var blur);
        Show(index, index + 1, sprite, blur);
    }

    /// <summary>The picture of 1-based id <paramref name="i"/>; an id outside the catalogue shows no sprite.</summary>
    public void setIcon(int i)
    {
        Sprite? sprite = null;
        Sprite? blur = null;
        Group.getSprite(i, ref sprite, ref blur);
        Show(i, i, sprite, blur);
    }

    public void ChangeIcon(int i) => setIcon(i);

    /// <summary>Row S − 1 − round(y ÷ pitch): the icon at 0 is the bottom visible row.</summary>
    public void updateRowPos(float posInterval, int columnIconCount) =>
        row = columnIconCount - 1 - (int)MathF.Round(transform.localPosition.Y / posInterval, MidpointRounding.AwayFromZero);

    public void EnableBlur(bool enabled)
    {
        if (icon is not null)
            icon.enabled = !enabled;
        if (iconBlur is not null)
            iconBlur.enabled = enabled;
    }

    /// <summary>Dissolves the picture into <see cref="dissolveTo"/>'s sprite over <paramref name="time"/> seconds.</summary>
    public void dissolveToWild(float time)
    {
        dissolving = true;
        dissolveTime = time > 0f ? time : float.Epsilon;
        dissolveFactor = -1f;
        SetFactor(-1f);
        if (dissolveFrom is not null)
            dissolveFrom.enabled = true;
        if (dissolveTo is not null)
            dissolveTo.enabled = true;
        if (icon is not null)
            icon.enabled = false;
    }

    public void ChangeWild()
    {
        if (icon is not null)
            icon.sprite = wildSpirte;
    }

    public void OpenShade(bool isOpen)
    {
        shade?.SetActive(isOpen);
        isOpenShade = isOpen;
    }

    private SlotRollerGroup Group =>
        rollerGroup ?? throw new InvalidOperationException($"SlotRollerIcon '{Name}': no roller group is set.");

    private void Show(int index, int id, Sprite? sprite, Sprite? blur)
    {
        if (icon is not null)
            icon.sprite = sprite;
        if (iconBlur is not null)
            iconBlur.sprite = blur;
        if (dissolveFrom is not null)
            dissolveFrom.sprite = sprite;
        iconIndex = index;
        ResultId = id;
        if (isOpenShade && shade is not null)
        {
            if (sprite is not null && sprite == notShadeSprite)
                shade.transform.SetAsFirstSibling();
            else
                shade.transform.SetAsLastSibling();
        }
    }

    private void SetFactor(float factor)
    {
        if (dissolveFrom is { usesDefaultMaterial: false })
            dissolveFrom.material.SetFloat(DISSOLVE_FACTOR, factor);
        if (dissolveTo is { usesDefaultMaterial: false })
            dissolveTo.material.SetFloat(DISSOLVE_FACTOR, -factor);
    }
}
