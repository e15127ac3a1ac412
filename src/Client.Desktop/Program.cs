using Platform.Hosting;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;

// Until the desktop window is wired in, the program runs the host headless for a short demo.
var host = new HeadlessHost();
var counter = new SceneObject("Demo").AddComponent<DemoCounter>();
host.RunFor(2.0, 1f / 60f);
Console.WriteLine($"Vireo headless demo: {Time.frameCount} frames, {counter.Updates} updates, " +
                  $"{counter.FixedSteps} fixed steps, routine ticks {counter.RoutineTicks}, game time {Time.time:F2} s");
host.Quit();
return 0;

internal sealed class DemoCounter : Behaviour
{
    public int Updates { get; private set; }
    public int FixedSteps { get; private set; }
    public int RoutineTicks { get; private set; }

    protected override void Start() => StartRoutine(Tick());

    protected override void Update() => Updates++;

    protected override void FixedUpdate() => FixedSteps++;

    private System.Collections.IEnumerator Tick()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.5f);
            RoutineTicks++;
        }
    }
}
