using System.Numerics;
using Platform.Lua;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;
using Platform.UI;

namespace Vireo;

/// <summary>
/// Equaliser bars: each child's filled image is a <see cref="Note"/> that moves its fill towards a target; every
/// <see cref="changeTime"/> seconds every note takes a new random target up to <see cref="maxHeight"/>, timed to
/// reach it in <see cref="changeTime"/>. With <see cref="mirrorSprite"/> each bar gets a faint reflection
/// "Mirror" hanging below it that copies its fill. Call order (main thread): creation builds the notes, then one
/// step per fixed step. A <see cref="changeTime"/> of 0 or less makes the bars jump to a new target every step.
/// </summary>
[LuaExport]
public sealed class NoteBeat : Behaviour
{
    public const string MIRROR_NAME = "Mirror";

    /// <summary>Seconds between new targets.</summary>
    public float changeTime = 0.3f;

    /// <summary>Seconds left until the next new targets.</summary>
    public float surplusChangeTime;

    /// <summary>The largest fill a target can have.</summary>
    public float maxHeight = 1f;

    public List<Note> notes = [];

    public Sprite? mirrorSprite;

    public float mirroralpha = 0.3f;

    /// <summary>One bar: its filled image, its fill speed per second and target, and its reflection if any.</summary>
    [LuaExport]
    public sealed class Note
    {
        public NoteBeat? noteBeat;

        public Image? image;

        public float speed;

        public float target;

        public Image? mirror;
    }

    protected override void Awake()
    {
        notes.Clear();
        // Counted first: the mirrors are added under the bars, not beside them.
        var count = transform.childCount;
        for (var i = 0; i < count; i++)
        {
            if (transform.GetChild(i).sceneObject.GetComponent<Image>() is not { } image)
                continue;
            var note = new Note { noteBeat = this, image = image, target = image.fillAmount };
            if (mirrorSprite is not null)
                note.mirror = AddMirror(image);
            notes.Add(note);
        }
    }

    protected override void FixedUpdate()
    {
        var step = Time.fixedDeltaTime;
        surplusChangeTime -= step;
        if (surplusChangeTime <= 0f)
        {
            foreach (var note in notes)
                NewTarget(note);
            surplusChangeTime = changeTime;
        }
        foreach (var note in notes)
            Advance(note, step);
    }

    private void NewTarget(Note note)
    {
        note.target = EngineRandom.Value * maxHeight;
        var fill = note.image?.fillAmount ?? 0f;
        if (changeTime > 0f)
        {
            note.speed = (note.target - fill) / changeTime;
            return;
        }
        note.speed = 0f;
        SetFill(note, note.target);
    }

    private static void Advance(Note note, float step)
    {
        if (note.speed == 0f || note.image is null)
            return;
        var fill = note.image.fillAmount + note.speed * step;
        SetFill(note, fill);
        if ((note.speed > 0f && fill >= note.target) || (note.speed < 0f && fill <= note.target))
            note.speed = 0f;
    }

    private static void SetFill(Note note, float fill)
    {
        if (note.image is not null)
            note.image.fillAmount = fill;
        if (note.mirror is not null)
            note.mirror.fillAmount = fill;
    }

    private Image AddMirror(Image bar)
    {
        var obj = new SceneObject(MIRROR_NAME, typeof(RectTransform));
        var rect = (RectTransform)obj.transform;
        rect.SetParent(bar.transform, false);
        var mirror = obj.AddComponent<Image>();
        mirror.raycastTarget = false;
        mirror.sprite = mirrorSprite;
        mirror.color = new Color(1f, 1f, 1f, mirroralpha);
        mirror.type = Image.Type.Filled;
        mirror.fillMethod = Image.FillMethod.Vertical;
        mirror.fillOrigin = (int)Image.OriginVertical.Top;
        mirror.fillAmount = bar.fillAmount;
        mirror.SetNativeSize();
        rect.anchorMin = new Vector2(0.5f, 0f);
        rect.anchorMax = new Vector2(0.5f, 0f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.anchoredPosition3D = Vector3.Zero;
        return mirror;
    }
}
