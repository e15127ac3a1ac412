/*
 * Builds the scene that card tests work on, then lets a test start it and move a pointer over it.
 * The constructor assembles everything under an inactive root, so settings are in place before the
 * card's set-up runs; Open then activates the root and runs a frame. DragBy sends pointer events
 * straight to the drag controller, and Vec reads the resulting vectors from the card's material.
 * The order is construct, Open, act, read, Dispose.
 */
using System.Numerics;
using Client.Tests.actions;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo;
using Vireo.UI;

namespace Client.Tests.presentation;

/// <summary>
/// A 200 × 200 card on an overlay canvas: its image with a peel material, a drag controller, three faces and an
/// animator whose states "idle", "face" and one per extra trigger are reached from any state by their trigger.
/// </summary>
internal sealed class CardRig : IDisposable
{
    public CardRig(params string[] aniTriggers)
    {
        World = new ActionWorld(withManager: false);
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas));
        Root = new SceneObject("Cards", typeof(RectTransform));
        Root.transform.SetParent(canvas.transform, false);
        // Must come before the components are added: on an active root their set-up would start
        // while the controller, config and textures are still unset.
        Root.SetActive(false);
        var card = new SceneObject("Card", typeof(RectTransform));
        var rect = (RectTransform)card.transform;
        rect.SetParent(Root.transform, false);
        rect.sizeDelta = new Vector2(200, 200);
        Image = card.AddComponent<Image>();
        Image.material = new Material(PeelShader()) { Name = "peel" };
        Drag = card.AddComponent<DragController>();
        // The config entry with id 0 takes these same sprites, so a test can compare what the card
        // shows with Faces.
        Faces = [Face("ace"), Face("king"), Face("queen")];
        var config = card.AddComponent<IconIndexConfig>();
        config.iconSpriteList.Add(new IconConfigItem { id = 0, sprites = Faces });
        Animator = card.AddComponent<Animator>();
        Animator.runtimeAnimatorController = Controller(aniTriggers);
        Back = new Texture2D(4, 4) { Name = "back" };
        Card = card.AddComponent<PokerController>();
        Card.controller = Drag;
        Card.config = config;
        Card.BackTexture2d = Back;
        // The two textures differ in name, so a test can tell which one reached the material.
        Card.Effect = [new Texture2D(2, 2) { Name = "glow" }, new Texture2D(2, 2) { Name = "sparkle" }];
        Card.EffectId = 1;
    }

    public ActionWorld World { get; }

    public SceneObject Root { get; }

    public PokerController Card { get; }

    public DragController Drag { get; }

    public Image Image { get; }

    public Animator Animator { get; }

    public Sprite[] Faces { get; }

    public Texture2D Back { get; }

    /// <summary>
    /// Goes through the card rather than Image, and the null is suppressed, so read it after Open.
    /// </summary>
    public Material Material => Card.material!;

    public Vector4 Vec(string name) => Material.GetVector(name);

    /// <summary>Creates the card (its set-up runs) and lets one frame run.</summary>
    public CardRig Open()
    {
        Root.SetActive(true);
        World.Frames(1);
        return this;
    }

    /// <summary>A press, then drags of <paramref name="steps"/> pixels each.</summary>
    public void DragBy(params Vector2[] steps)
    {
        var data = new Platform.EventSystems.PointerEventData(null) { position = new Vector2(500, 300) };
        Drag.OnPointerDown(data);
        foreach (var s in steps)
        {
            data.position += s;
            Drag.OnDrag(data);
        }
    }

    public void Dispose() => World.Dispose();

    /// <summary>
    /// Looks the shader up by name first, so a second rig reuses the registered one instead of
    /// registering the name twice.
    /// </summary>
    private static Shader PeelShader()
    {
        var shader = Shader.Find("Test/Peel") ?? Shader.Register("Test/Peel");
        foreach (var name in new[] { "_Vec", "_Vec2", "_Vec3" })
            shader.DeclareVector(name, Vector4.Zero);
        shader.DeclareTexture("_BackTex");
        shader.DeclareTexture("_Effect");
        return shader;
    }

    private static Sprite Face(string name) => Sprite.Create(new Texture2D(8, 8) { Name = name }, new Platform.Mathematics.Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), name: name);

    private static AnimatorController Controller(string[] aniTriggers)
    {
        var controller = new AnimatorController("card");
        controller.AddState("idle", new AnimationClip("idle") { length = 1f });
        foreach (var trigger in (string[])["face", "idle", .. aniTriggers])
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            // "idle" was already added as the first state, so here it gains just its parameter and
            // transition. With one extra trigger "win" the states are idle, face and win.
            if (controller.FindState(trigger) is null)
                controller.AddState(trigger, new AnimationClip(trigger) { length = 1f });
            controller.AddTransition("", trigger, trigger);
        }
        controller.AddParameter("ani_speed", AnimatorControllerParameterType.Float);
        return controller;
    }
}
