/*
 * Turns the enabled cameras, renderers and canvases into one ordered command list per frame.
 * Render calls Build to record the list, then hands it to the backend. Build runs DrawCamera for
 * each camera, then draws the canvases that no camera takes, then calls RunScreenEffects. The
 * camera and overlay passes both collect candidates in s_renderables, sort them and record
 * commands through the Draw methods. These static buffers are refilled in place, so a build must
 * not start inside another one.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Platform.Rendering;

/// <summary>
/// Builds the frame's draw list in the render phase and hands it to the backend. Order: cameras by
/// depth (each first lets the <see cref="ICameraPreRender"/> components of its object place it, then clears,
/// then draws its sprite renderers and canvases by sorting layer and order,
/// then runs its image effects), then overlay canvases by sorting layer and order, then the screen effects of
/// enabled cameras, which get a copy of the whole screen. Nothing is
/// allocated when nothing changed: the list, the sort buffers and the element meshes are reused.
/// </summary>
internal static class FrameRenderer
{
    private static readonly List<Camera> s_cameras = [];
    /// <summary>
    /// Shared by the camera passes and the overlay pass: each clears, refills and sorts it, so its
    /// content means something only within one pass.
    /// </summary>
    private static readonly List<Renderable> s_renderables = [];
    private static readonly List<IRenderImageEffect> s_effects = [];
    private static readonly List<IRenderScreenEffect> s_screenEffects = [];
    private static int s_stamp;
    private static int s_overlayOrder;

    public static DrawList List { get; } = new();

    /// <summary>
    /// True only while Build records commands. The finally block resets it even when a hook or
    /// effect throws, and it is false again before the backend runs.
    /// </summary>
    public static bool IsBuilding { get; private set; }

    /// <summary>The render phase: build, then draw.</summary>
    public static void Render()
    {
        Build();
        RenderSystem.Backend.Render(List);
    }

    public static void Build()
    {
        IsBuilding = true;
        try
        {
            List.Clear();
            List.frame = Time.frameCount;
            s_stamp = RectangleClipper.NewStamp();
            s_overlayOrder = 0;
            CanvasUpdateRegistry.EnsureOrder();

            // Sorts a copy: Camera.Enabled must keep its enable order, which breaks ties in
            // CameraOrder, and a hook that enables or disables a camera must not change the list
            // being looped over.
            s_cameras.Clear();
            s_cameras.AddRange(Camera.Enabled);
            s_cameras.Sort(CameraOrder.Comparison);
            foreach (var cam in s_cameras)
                DrawCamera(cam);

            s_renderables.Clear();
            var sorting = CanvasUpdateRegistry.SortingCanvases;
            for (var i = 0; i < sorting.Count; i++)
            {
                var c = sorting[i];
                // A screen-space canvas meant for a camera but without a DrawingCamera lands here
                // too, and is drawn like an overlay.
                if (c.isActiveAndEnabled && c.rootCanvas.renderMode != RenderMode.WorldSpace && c.DrawingCamera is null)
                    s_renderables.Add(new Renderable(c.EffectiveLayerValue, c.EffectiveOrder, i, null, c));
            }
            s_renderables.Sort(RenderableOrder.Comparison);
            foreach (var r in s_renderables)
            {
                r.Canvas!.RenderOrder = s_overlayOrder++;
                DrawCanvas(r.Canvas, null);
            }
            RunScreenEffects();
        }
        finally
        {
            IsBuilding = false;
        }
    }

    private static void DrawCamera(Camera cam)
    {
        s_effects.Clear();
        // Hooks run before anything reads the camera's size or matrix, because CameraRig moves and
        // resizes it here. Effects are gathered in a second loop, so one that a hook switches on
        // or off is judged by its new state.
        foreach (var comp in cam.sceneObject.Components)
        {
            if (comp is ICameraPreRender pre && comp is Behaviour { isActiveAndEnabled: true })
                pre.OnPreRender(cam);
        }
        foreach (var comp in cam.sceneObject.Components)
        {
            if (comp is IRenderImageEffect effect && comp is Behaviour { isActiveAndEnabled: true })
                s_effects.Add(effect);
        }
        var target = cam.targetTexture;
        RenderTexture? image = null;
        if (s_effects.Count > 0)
        {
            // Image effects read the camera's picture from a texture, so drawing goes to a
            // temporary of viewport size, and the real target is left to the last effect.
            image = RenderTexture.GetTemporary(cam.pixelWidth, cam.pixelHeight);
            target = image;
        }

        if (cam.clearFlags == CameraClearFlags.SolidColor)
        {
            // Add may replace the array when it grows, so a command must be filled in before the
            // next Add; later writes through this ref would land in the old array.
            ref var clear = ref List.Add();
            clear.kind = DrawCommandKind.Clear;
            clear.target = target;
            clear.clearColor = cam.backgroundColor;
            clear.color = Color.white;
            clear.owner = cam;
            // A temporary holds just this viewport and is cleared whole. Otherwise the clear is
            // limited to pixelRect: rect (0.5, 0, 0.5, 1) on an 800x600 target clears x 400 to 800
            // and keeps the left half.
            if (image is null)
            {
                clear.hasClip = true;
                clear.clipRect = cam.pixelRect;
            }
        }

        s_renderables.Clear();
        var sprites = SpriteRenderer.Enabled;
        for (var i = 0; i < sprites.Count; i++)
        {
            var sr = sprites[i];
            if (sr.sprite is not null && cam.Draws(sr.sceneObject.layer))
                s_renderables.Add(new Renderable(SortingLayer.GetLayerValueFromID(sr.sortingLayerID), sr.sortingOrder, sr.RegistrationOrder, sr, null));
        }
        var meshes = Renderer.Enabled;
        for (var i = 0; i < meshes.Count; i++)
        {
            var mr = meshes[i];
            // The high bits order ties by kind: at equal layer and order, sprites come first, then
            // meshes, then canvases, as in 7, 524295 and 1048583. This needs registration numbers
            // below 524288.
            if (cam.Draws(mr.sceneObject.layer) && !mr.DrawnByCanvas)
                s_renderables.Add(new Renderable(SortingLayer.GetLayerValueFromID(mr.sortingLayerID), mr.sortingOrder, 1 << 19 | mr.RegistrationOrder, null, null, mr));
        }
        var sorting = CanvasUpdateRegistry.SortingCanvases;
        for (var i = 0; i < sorting.Count; i++)
        {
            var c = sorting[i];
            if (!c.isActiveAndEnabled)
                continue;
            var root = c.rootCanvas;
            // A world-space canvas is drawn by each camera whose mask includes its layer; a camera
            // canvas goes only to its DrawingCamera, whatever its layer.
            var mine = root.renderMode == RenderMode.WorldSpace
                ? cam.Draws(c.sceneObject.layer)
                : root.renderMode == RenderMode.ScreenSpaceCamera && c.DrawingCamera == cam;
            if (mine)
                s_renderables.Add(new Renderable(c.EffectiveLayerValue, c.EffectiveOrder, 1 << 20 | i, null, c));
        }
        s_renderables.Sort(RenderableOrder.Comparison);

        var worldToScreen = cam.worldToScreenMatrix;
        foreach (var r in s_renderables)
        {
            if (r.Sprite is { } sr)
                DrawSprite(sr, worldToScreen, target);
            else if (r.Mesh is { } mr)
                DrawMesh(mr, worldToScreen, target);
            else
                DrawCanvas(r.Canvas!, target, image is null ? cam.pixelRect : null);
        }

        if (image is null)
            return;
        // Each effect reads the image so far and writes the next; the last one writes the camera's target.
        var source = image;
        // With two effects, the first reads image and writes a new temporary, and the second reads
        // that and writes cam.targetTexture. The last destination may be null, meaning the screen,
        // but the loop ends before it could be used as a source.
        for (var i = 0; i < s_effects.Count; i++)
        {
            var last = i == s_effects.Count - 1;
            var destination = last ? cam.targetTexture : RenderTexture.GetTemporary(cam.pixelWidth, cam.pixelHeight);
            s_effects[i].OnRenderImage(source, destination);
            RenderTexture.ReleaseTemporary(source);
            source = destination!;
        }
    }

    private static void RunScreenEffects()
    {
        s_screenEffects.Clear();
        foreach (var cam in s_cameras)
        {
            foreach (var comp in cam.sceneObject.Components)
            {
                if (comp is IRenderScreenEffect effect && comp is Behaviour { isActiveAndEnabled: true })
                    s_screenEffects.Add(effect);
            }
        }
        if (s_screenEffects.Count == 0)
            return;
        var screen = RenderTexture.GetTemporary(Math.Max(1, Screen.width), Math.Max(1, Screen.height));
        // Recorded after the cameras and overlays but before the effects add anything, so the copy
        // holds the whole picture. The effects share this one texture.
        ref var capture = ref List.Add();
        capture.kind = DrawCommandKind.CaptureScreen;
        capture.target = screen;
        capture.color = Color.white;
        foreach (var effect in s_screenEffects)
            effect.OnRenderScreen(screen);
        s_screenEffects.Clear();
        RenderTexture.ReleaseTemporary(screen);
    }

    private static void DrawSprite(SpriteRenderer sr, Matrix4x4 worldToScreen, RenderTexture? target)
    {
        var sprite = sr.sprite!;
        ref var c = ref List.Add();
        c.kind = DrawCommandKind.Mesh;
        c.target = target;
        c.texture = sprite.texture;
        c.material = sr.sharedMaterial;
        c.vertices = sr.Quad;
        c.vertexCount = 6;
        c.transform = sr.transform.localToWorldMatrix * worldToScreen;
        // Add returns a zeroed command and this colour multiplies the vertex colours, so white is
        // needed to keep them unchanged.
        c.color = Color.white;
        c.sortingLayer = SortingLayer.GetLayerValueFromID(sr.sortingLayerID);
        c.sortingOrder = sr.sortingOrder;
        c.owner = sr;
    }

    private static void DrawMesh(Renderer r, Matrix4x4 worldToScreen, RenderTexture? target)
    {
        var count = r.Mesh(out var vertices);
        // Leaving before Add keeps empty commands out of the list.
        if (count == 0)
            return;
        ref var c = ref List.Add();
        c.kind = DrawCommandKind.Mesh;
        c.target = target;
        c.texture = r.texture;
        c.material = r.sharedMaterial;
        c.vertices = vertices;
        c.vertexCount = count;
        c.transform = r.transform.localToWorldMatrix * worldToScreen;
        c.color = Color.white;
        c.sortingLayer = SortingLayer.GetLayerValueFromID(r.sortingLayerID);
        c.sortingOrder = r.sortingOrder;
        c.owner = r;
    }

    /// <summary>
    /// Records one command per non-empty section of each visible graphic, in DrawGraphics order. A
    /// null viewport adds no limit beyond the graphics' own clippers.
    /// </summary>
    private static void DrawCanvas(Canvas canvas, RenderTexture? target, Rect? viewport = null)
    {
        var toTarget = canvas.WorldToTarget();
        var layer = canvas.EffectiveLayerValue;
        var order = canvas.EffectiveOrder;
        var graphics = canvas.DrawGraphics;
        for (var i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (g.HiddenByMask || !g.isActiveAndEnabled)
                continue;
            if (g.MeshCount == 0)
                continue;
            var m = g.transform.localToWorldMatrix * toTarget;
            var hasClip = false;
            Rect clip = default;
            if (g.Clipper is { } clipper && clipper.Clips)
            {
                clip = clipper.ClipRect(canvas, s_stamp);
                // A graphic wholly outside its clipper gets no command; one partly inside is cut
                // by the scissor.
                if (!Overlaps(g.rectTransform.rect, m, clip))
                    continue;
                hasClip = true;
            }
            if (viewport is { } vp)
            {
                clip = hasClip ? RectangleClipper.Intersect(clip, vp) : vp;
                hasClip = true;
            }
            var tint = g.canvasRendererColor;
            // Opacities multiply: alpha 0.5 in a group at 0.5 draws at 0.25.
            if (g.Group is { } group)
                tint.a *= group.EffectiveAlpha;
            var material = g.materialForRendering;
            var sections = g.SectionCount;
            for (var s = 0; s < sections; s++)
            {
                g.GetSection(s, out var texture, out var start, out var count);
                if (count == 0)
                    continue;
                ref var c = ref List.Add();
                c.kind = DrawCommandKind.Mesh;
                c.target = target;
                c.texture = texture;
                c.material = material;
                c.vertices = g.MeshArray;
                c.vertexStart = start;
                c.vertexCount = count;
                c.transform = m;
                c.color = tint;
                c.hasClip = hasClip;
                c.clipRect = clip;
                c.sortingLayer = layer;
                c.sortingOrder = order;
                c.owner = g;
            }
        }
    }

    /// <summary>
    /// Tests the bounding box of the transformed rectangle. Touching edges do not count: a box
    /// ending at x 100 misses a clip starting at 100. A rotated element may pass on its box alone,
    /// and the scissor then hides it.
    /// </summary>
    private static bool Overlaps(Rect local, Matrix4x4 m, Rect clip)
    {
        Rect.TransformedBounds(local, m, out var min, out var max);
        return max.X > clip.xMin && min.X < clip.xMax && max.Y > clip.yMin && min.Y < clip.yMax;
    }

    /// <summary>
    /// Drops the references held by the buffers; the stamp and overlay counter can stay, since
    /// Build sets them afresh.
    /// </summary>
    internal static void Reset()
    {
        List.Clear();
        s_cameras.Clear();
        s_renderables.Clear();
        s_effects.Clear();
        s_screenEffects.Clear();
    }

    /// <summary>
    /// Exactly one of Sprite, Canvas and Mesh is set; DrawCamera tests Sprite, then Mesh, and takes
    /// the rest as canvases.
    /// </summary>
    private readonly record struct Renderable(int Layer, int Order, int Sequence, SpriteRenderer? Sprite, Canvas? Canvas, Renderer? Mesh = null);

    private sealed class RenderableOrder : IComparer<Renderable>
    {
        /// <summary>
        /// Must stay above Comparison: static initialisers run from top to bottom, and Comparison
        /// binds to this instance.
        /// </summary>
        public static readonly RenderableOrder Instance = new();

        // Sorting through a comparer makes a new delegate every call; this one is made once.
        public static readonly Comparison<Renderable> Comparison = Instance.Compare;

        public int Compare(Renderable a, Renderable b)
        {
            if (a.Layer != b.Layer)
                return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order)
                return a.Order.CompareTo(b.Order);
            // List.Sort is not stable, so without this last key equal items could swap places
            // between frames.
            return a.Sequence.CompareTo(b.Sequence);
        }
    }

    private sealed class CameraOrder : IComparer<Camera>
    {
        public static readonly CameraOrder Instance = new();

        public static readonly Comparison<Camera> Comparison = Instance.Compare;

        public int Compare(Camera? a, Camera? b)
        {
            var d = a!.depth.CompareTo(b!.depth);
            // Cameras of equal depth draw in the order they were enabled, so the later one draws
            // over the earlier.
            return d != 0 ? d : Camera.Enabled.IndexOf(a).CompareTo(Camera.Enabled.IndexOf(b));
        }
    }
}
