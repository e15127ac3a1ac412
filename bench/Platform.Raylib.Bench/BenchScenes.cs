/*
 * Builds the scenes that the window benchmark measures, from plain scene objects and textures
 * generated in memory. Camera sets up the view, and one or more of the other methods then fill it,
 * so Sprites and Effects can be combined in one scene. Random placement uses fixed seeds, which
 * gives each run the same starting layout. Nothing is returned: the created objects are the
 * result.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Text;
using Platform.UI;

namespace Platform.Raylib.Bench;

/// <summary>The measured scenes: the small UI of the window test, moving sprites of one atlas, and particles with trails.</summary>
internal static class BenchScenes
{
    public static void Camera(int width, int height)
    {
        var obj = new SceneObject("Camera", typeof(Camera));
        obj.tag = Platform.Rendering.Camera.MainCameraTag;
        obj.transform.position = new Vector3(0, 0, -10);
        var camera = obj.GetComponent<Camera>()!;
        // Half the window height, in line with Sprites and Effects, which spread objects from
        // minus half to plus half of the width and height around the origin.
        camera.orthographicSize = height / 2f;
        camera.backgroundColor = new Color(0.08f, 0.12f, 0.16f, 1f);
    }

    /// <summary>
    /// Covers the main UI drawing paths with few elements: a plain image, a sliced one, a masked
    /// child, text and a button. The text mixes Latin and Chinese, so the font passed in needs
    /// glyphs or a fallback for both.
    /// </summary>
    public static void SmallUi(Font font)
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas)).transform;
        var image = Add<Image>(canvas, 40, 480, 180, 180);
        image.sprite = Sprite.Create(Solid(new Color32(220, 30, 30, 255)));
        var sliced = Add<Image>(canvas, 260, 480, 300, 180);
        sliced.sprite = Framed();
        sliced.type = Image.Type.Sliced;
        var mask = Add<Image>(canvas, 620, 500, 200, 120);
        mask.sceneObject.AddComponent<Mask>();
        // Deliberately larger than its 200 by 120 mask: it runs from -60 to 270 on both axes, so
        // it overhangs every edge and the mask has something to cut.
        var child = Add<Image>(mask.transform, -60, -60, 330, 330);
        child.color = new Color(0.95f, 0.85f, 0.1f, 1f);
        var text = Add<Platform.UI.Text>(canvas, 40, 260, 1000, 120);
        text.font = font;
        text.fontSize = 64;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.text = "Vireo 你好世界 — 1,234,567";
        var button = Add<Image>(canvas, 900, 60, 300, 120);
        button.color = new Color(0.98f, 0.55f, 0.08f, 1f);
        button.sceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// Creates count moving sprites that share one atlas texture. Drifter turns objects round at a
    /// fixed 640 and 360 from the centre, so the spread fits it for a 1280 by 720 window.
    /// </summary>
    public static void Sprites(int count, int width, int height)
    {
        var atlas = new Texture2D(64, 64) { Name = "atlas" };
        for (var cell = 0; cell < 16; cell++)
        {
            // The factors keep each channel within a byte for all 16 cells: the last one, 15,
            // gives 235, 85 and 225.
            var c = new Color32((byte)(40 + cell * 13), (byte)(250 - cell * 11), (byte)(90 + cell * 9), 255);
            // Cells fill a 4 by 4 grid row by row. Cell 6 goes to x = 6 % 4 * 16 = 32 and y = 6 /
            // 4 * 16 = 16, and its 16 by 16 block takes 256 pixels. The sprite rectangles below
            // use the same formula.
            atlas.SetPixels32(cell % 4 * 16, cell / 4 * 16, 16, 16, Enumerable.Repeat(c, 256).ToArray());
        }
        atlas.Apply();
        var sprites = new Sprite[16];
        for (var i = 0; i < 16; i++)
            sprites[i] = Sprite.Create(atlas, new Rect(i % 4 * 16, i / 4 * 16, 16, 16), new Vector2(0.5f, 0.5f), 0.5f);
        var random = new Random(7);
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject("Sprite", typeof(SpriteRenderer), typeof(Drifter));
            obj.transform.position = new Vector3(random.Next(-width / 2, width / 2), random.Next(-height / 2, height / 2), 0);
            obj.GetComponent<SpriteRenderer>()!.sprite = sprites[i % 16];
            obj.GetComponent<Drifter>()!.Velocity = new Vector2(random.Next(-120, 120), random.Next(-120, 120));
        }
    }

    /// <summary>Particles from emitters spread over the window, 100 live in each, and trails behind drifting objects.</summary>
    public static void Effects(int particles, int trails, int width, int height)
    {
        var texture = Solid(new Color32(255, 230, 150, 255));
        var random = new Random(11);
        // Integer division: 500 particles make 5 emitters, and fewer than 100 make none.
        for (var i = 0; i < particles / 100; i++)
        {
            var obj = new SceneObject("Emitter");
            // The object stays inactive while its components are added and configured, and is
            // switched on only once all the settings are in place.
            obj.SetActive(false);
            obj.transform.position = new Vector3(random.Next(-width / 2, width / 2), random.Next(-height / 2, height / 2), 0);
            var ps = obj.AddComponent<ParticleSystem>();
            obj.AddComponent<ParticleSystemRenderer>().texture = texture;
            // A fixed seed per emitter, its index, replaces the automatic one so that the
            // particles repeat from run to run.
            ps.useAutoRandomSeed = false;
            ps.randomSeed = (uint)i;
            ps.main.startLifetime = 1f;
            ps.main.startSpeed = new MinMaxCurve(20f, 90f);
            ps.main.startSize = new MinMaxCurve(6f, 14f);
            ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
            // A rate of 100 per second with a lifetime of 1 second settles at about 100 live
            // particles, the number the emitter count above is based on. It takes about a second
            // to fill.
            ps.emission.rateOverTime = 100f;
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            ps.sizeOverLifetime.enabled = true;
            ps.sizeOverLifetime.size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0f));
            obj.SetActive(true);
        }
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        for (var i = 0; i < trails; i++)
        {
            var obj = new SceneObject("Trail", typeof(Drifter));
            obj.transform.position = new Vector3(random.Next(-width / 2, width / 2), random.Next(-height / 2, height / 2), 0);
            obj.GetComponent<Drifter>()!.Velocity = new Vector2(random.Next(-300, 300), random.Next(-300, 300));
            var trail = obj.AddComponent<TrailRenderer>();
            // At up to 300 units per second on an axis, 0.6 seconds leaves a trail of at most
            // about 180 units along that axis.
            trail.time = 0.6f;
            trail.minVertexDistance = 4f;
            trail.widthMultiplier = 10f;
            trail.colorGradient = fade;
        }
    }

    /// <summary>
    /// Anchors and pivot all sit at the parent's lower left corner, so x and y place the element's
    /// own lower left corner and sizeDelta is its actual size.
    /// </summary>
    private static T Add<T>(Transform parent, float x, float y, float w, float h) where T : Component
    {
        var obj = new SceneObject(typeof(T).Name, typeof(RectTransform));
        var rt = (RectTransform)obj.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        return obj.AddComponent<T>();
    }

    private static Texture2D Solid(Color32 c) => Texture2D.FromPixels(4, 4, Enumerable.Repeat(c, 16).ToArray(), "solid");

    private static Sprite Framed()
    {
        var pixels = new Color32[256];
        for (var i = 0; i < 256; i++)
        {
            int x = i % 16, y = i / 16;
            // Blue frame 4 pixels thick around a white centre covering 4 to 11 on both axes. Pixel
            // 68 is x = 4, y = 4, the first white one. The thickness matches the sprite's border
            // of 4, so slicing cuts exactly along the colour change.
            pixels[i] = x < 4 || y < 4 || x >= 12 || y >= 12 ? new Color32(30, 60, 220, 255) : new Color32(255, 255, 255, 255);
        }
        return Sprite.Create(Texture2D.FromPixels(16, 16, pixels, "framed"), new Rect(0, 0, 16, 16), new Vector2(0.5f, 0.5f), 100f, new Vector4(4, 4, 4, 4));
    }
}
