using System.Numerics;
using Platform.Audio;
using Platform.Lua;
using Platform.Scene;
using Platform.UI;

namespace Vireo;

/// <summary>
/// One click sound for the buttons and toggles of every newly active scene and of every window whose outlets are
/// set (<see cref="Check"/>). Full-screen buttons (anchored over their whole parent) and buttons with an audio
/// source of their own get none; a listener is removed before it is added, so it is never attached twice.
/// <para>Call order (main thread): Awake (the first one becomes <see cref="Instance"/>, survives scene changes and
/// listens for them) → active-scene changes and <see cref="Check"/> → OnDestroy (stops listening).</para>
/// </summary>
[LuaExport]
public sealed class ButtonAudio : Behaviour
{
    // Anchors count as the whole parent when within this squared distance of (0, 0) and (1, 1).
    private const float ANCHOR_EPSILON_SQUARED = 9.9999994e-11f;

    /// <summary>The click sound, set on the object.</summary>
    [LuaHide]
    public AudioClip? audioClip;

    [NonSerialized] private AudioSource? _audioSource;
    [NonSerialized] private Action? _action;
    [NonSerialized] private Action<bool>? _actionBool;

    public static ButtonAudio? Instance { get; private set; }

    public AudioSource? audioSource => _audioSource;

    /// <summary>Attaches the click sound to the buttons and toggles under <paramref name="target"/>, inactive ones included.</summary>
    public void Check(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || _action is null || _actionBool is null)
            return;
        foreach (var button in target.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (IsFullScreen(button.transform as RectTransform) || button.sceneObject.GetComponent<AudioSource>() is not null)
                continue;
            button.onClick.RemoveListener(_action);
            button.onClick.AddListener(_action);
        }
        foreach (var toggle in target.GetComponentsInChildren<Toggle>(includeInactive: true))
        {
            toggle.onValueChanged.RemoveListener(_actionBool);
            toggle.onValueChanged.AddListener(_actionBool);
        }
    }

    protected override void Awake()
    {
        // Only the first one plays clicks; a second would attach a second sound to every button.
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
            return;
        Instance = this;
        _action = PlayClick;
        _actionBool = _ => PlayClick();
        _audioSource = sceneObject.AddComponent<AudioSource>();
        _audioSource.loop = false;
        _audioSource.playOnAwake = false;
        _audioSource.clip = audioClip;
        SceneManager.activeSceneChanged += OnActiveSceneChanged;
        DontDestroyOnLoad(sceneObject);
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        SceneManager.activeSceneChanged -= OnActiveSceneChanged;
        Instance = null;
    }

    /// <summary>Forgets the instance and its scene subscription, for a fresh run in the same process.</summary>
    internal static void ResetForTests()
    {
        if (Instance is { } instance)
            SceneManager.activeSceneChanged -= instance.OnActiveSceneChanged;
        Instance = null;
    }

    private void OnActiveSceneChanged(Scene? previous, Scene current)
    {
        foreach (var root in current.GetRootSceneObjects())
            Check(root);
    }

    private void PlayClick()
    {
        if (_audioSource is null || _audioSource.IsDestroyed)
            return;
        _audioSource.Stop();
        _audioSource.Play();
    }

    private static bool IsFullScreen(RectTransform? rect) =>
        rect is not null
        && Vector2.DistanceSquared(rect.anchorMin, Vector2.Zero) < ANCHOR_EPSILON_SQUARED
        && Vector2.DistanceSquared(rect.anchorMax, Vector2.One) < ANCHOR_EPSILON_SQUARED;
}
