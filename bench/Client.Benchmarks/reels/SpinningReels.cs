/*
 * Keeps a five-column slot view spinning on a headless host, so that the cost of its frames can be
 * measured. The constructor builds the view, registers the callbacks and starts the first roll.
 * The callbacks only set flags; Step runs one frame and then acts on the flags, giving results and
 * stops to the columns or starting the next roll. WarmUp is meant to run before measuring, since
 * it repeats Step until lists and pool have grown.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;
using Vireo;

namespace Client.Benchmarks.Reels;

/// <summary>
/// A 5-column, 3-row reel view spinning without pause: start, full speed, staggered stops, bounce, snap, and
/// again. Each headless frame of <see cref="Step"/> runs exactly one fixed step. Kinds 1 and 2 show animated
/// pictures from the view's pool, cloned from the templates given.
/// </summary>
internal sealed class SpinningReels
{
    private const int Columns = 5;
    private const int Rows = 3;

    private readonly HeadlessHost _host;
    private readonly SlotScrollView _view;
    private readonly List<int>[] _results = new List<int>[Columns];
    private bool _canStop;
    private bool _complete;

    public SpinningReels(HeadlessHost host, SceneObject wildPicture, SceneObject scatterPicture)
    {
        _host = host;
        // A static setting, so it holds for the whole process. It equals the frame time that Step
        // passes, which gives one fixed step per frame; change both together.
        Time.fixedDeltaTime = 0.02f;
        var root = new SceneObject("Reels", typeof(RectTransform));
        // The root stays inactive until columns, settings, icons and random source are set, so the
        // view is not activated half configured.
        root.SetActive(false);
        root.AddComponent<Canvas>();
        _view = root.AddComponent<SlotScrollView>();
        var allColumns = new List<int>();
        for (var c = 1; c <= Columns; c++)
        {
            var obj = new SceneObject("Column" + c, typeof(RectTransform));
            obj.transform.SetParent(root.transform, false);
            obj.AddComponent<RectMask2D>();
            _view.Children.Add(new SlotScrollView.SlotScrollData
            {
                child = obj.AddComponent<SlotScroll>(),
                data = new SlotScrollView.NotSharedData { iconShowCount = Rows, startDelay = [0.1f * c] },
            });
            allColumns.Add(c);
            // Column 1 stops on kinds 2, 3, 4 and column 5 on 6, 7, 8, so the results stay within
            // the ten kinds defined below.
            _results[c - 1] = [1 + c % 8, 2 + c % 7, 3 + c % 6];
        }
        var settings = new SlotScrollView.CommonData
        {
            iconSize = new Vector2(150f, 140f),
            initSpeed = -300f,
            maxSpeed = -5000f,
            immediatelySpeed = -6000f,
            accelerateSpeed = -9000f,
            replaceBlurSpeed = -2500f,
            stopLoop = 1,
            backTime = 0.15f,
        };
        settings.BackDistanceInIcons = 0.3f;
        _view.Settings = settings;
        var templates = new[] { wildPicture, scatterPicture };
        for (var k = 1; k <= 10; k++)
        {
            _view.iconSpriteList.Add(new SlotScrollView.IconData
            {
                UID = "k" + k,
                id = k,
                showMode = [1],
                showColumn = allColumns,
                sprite = Sprite.Create(new Texture2D(128, 128)),
                spriteBlur = Sprite.Create(new Texture2D(128, 128)),
                imageSprite = k <= 2 ? templates[k - 1] : null,
            });
        }
        _view.RandomSource = new SystemReelRandom(5);
        root.SetActive(true);
        _view.SetCallbackCanStop(b => _canStop = b);
        _view.SetCallbackStoppedComplete(() => _complete = true);
        _view.SetCallbackSingleStopped(static (_, _) => { });
        _view.StartRoll();
    }

    public int Spins { get; private set; }

    /// <summary>Runs until every list has its size and the picture pool holds as many instances as the screen ever shows.</summary>
    public void WarmUp()
    {
        for (var i = 0; i < 50_000; i++)
            Step();
        // 50,000 steps of 0.02 s are 1,000 simulated seconds; without one finished spin in that
        // time the view is stuck and its timings would mean nothing.
        if (Spins == 0)
            throw new InvalidOperationException("The benchmark machine never finished a spin.");
    }

    public void Step()
    {
        _host.RunFrame(0.02f);
        if (_canStop)
        {
            // Cleared first, so one callback leads to one round of stops. Each column gets its
            // result before its stop request.
            _canStop = false;
            for (var c = 1; c <= Columns; c++)
            {
                _view.SetResult(c, _results[c - 1]);
                _view.StopRoll(c);
            }
        }
        if (_complete)
        {
            _complete = false;
            Spins++;
            _view.StartRoll();
        }
    }
}
