using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Endlessly scrolling parallax layers. At creation every layer's target is copied twice under this object, one
/// to its left and one to its right, each a layer width less <see cref="overlap"/> away (at sibling indices
/// 3k + 1 and 3k + 2 for the k-th layer). Each fixed step every layer moves by <see cref="speed"/> × its
/// <see cref="Data.moveScale"/>; when the middle copy has left the screen the copy on the far side jumps to the
/// other end and the three change roles (a layer that wrapped does not move in that step). Layers are centred on
/// a parent as wide as the screen. Main thread.
/// </summary>
public sealed class BackgroundAutoMove : Behaviour
{
    /// <summary>Screen width in pixels, read at creation.</summary>
    public float width;

    /// <summary>Movement per fixed step; negative moves left.</summary>
    public float speed;

    /// <summary>How far neighbouring copies overlap, so no seam shows.</summary>
    public float overlap = 2f;

    public List<Data> datas = [];

    /// <summary>One layer: the copy in the middle and its two neighbours.</summary>
    [Serializable]
    public sealed class Data
    {
        public RectTransform? target;

        public float moveScale = 1f;

        public RectTransform? left;

        public RectTransform? right;
    }

    protected override void Awake()
    {
        width = Screen.width;
        for (var k = 0; k < datas.Count; k++)
        {
            var layer = datas[k];
            if (layer.target is not { } target)
            {
                Log.LogError("BackgroundAutoMove on '{0}': layer {1} has no target", Name, k);
                continue;
            }
            var step = target.rect.width - overlap;
            layer.left = Copy(target, -step, 3 * k + 1);
            layer.right = Copy(target, step, 3 * k + 2);
        }
    }

    protected override void FixedUpdate()
    {
        if (speed == 0f)
            return;
        foreach (var layer in datas)
        {
            if (layer.target is not { } target || layer.left is not { } left || layer.right is not { } right)
                continue;
            var a = speed * layer.moveScale;
            var w = target.rect.width;
            var x = target.anchoredPosition.X;
            var jump = 3f * (w - overlap);
            if (a < 0f && -x >= w / 2f + width / 2f)
            {
                left.anchoredPosition += new Vector2(jump, 0f);
                (layer.left, layer.target, layer.right) = (target, right, left);
                continue;
            }
            if (a > 0f && x >= w / 2f + width / 2f)
            {
                right.anchoredPosition -= new Vector2(jump, 0f);
                (layer.left, layer.target, layer.right) = (right, left, target);
                continue;
            }
            var move = new Vector2(a, 0f);
            target.anchoredPosition += move;
            left.anchoredPosition += move;
            right.anchoredPosition += move;
        }
    }

    private RectTransform Copy(RectTransform target, float dx, int siblingIndex)
    {
        var copy = (RectTransform)EngineObject.Instantiate(target.sceneObject, transform).transform;
        copy.sceneObject.Name = target.sceneObject.Name + (dx < 0 ? "_left" : "_right");
        copy.anchoredPosition = target.anchoredPosition + new Vector2(dx, 0f);
        copy.SetSiblingIndex(siblingIndex);
        return copy;
    }
}
