/*
 * Loads the demo's Tower Giants window from its template and spins its machine to a known result
 * containing a 3×3 giant. Mode and listeners are set before the window is activated; then the test
 * waits for full speed, hands in the results, stops at once and waits for the stop-all callback.
 * The last part checks that the giant is drawn once as a whole picture and not by the cells
 * beneath it.
 */
using Platform.Hosting;
using Platform.Scene;
using Vireo;

namespace Client.Tests.Reels.Ruler;

/// <summary>The demo's Tower Giants window as the content tool builds it: its machine spun onto a great giant.</summary>
public sealed class DemoTowerGiantsTests : IClassFixture<DemoContent>
{
    private readonly DemoContent _content;

    public DemoTowerGiantsTests(DemoContent content) => _content = content;

    [Fact]
    public void The_window_s_machine_lands_the_great_giant_whole_across_the_linked_reels()
    {
        var host = new HeadlessHost();
        var window = EngineObject.Instantiate(_content.LoadTemplate("ui/towergiants.template.k", "towergiants"));
        var machine = window.transform.Find("Panel/Reels")!.sceneObject.GetComponent<OlvarisRoller>()!;
        machine.SetMode(3);
        var stopAll = 0;
        machine.AddListener(() => { }, (_, _) => { }, () => stopAll++, _ => { });
        window.SetActive(true);
        Assert.Equal([1, 2, 3, 4], machine.GetAllIcons()[0]);

        // One list for each reel. Reels 2 to 4 are linked and carry the same ids, with the giant,
        // id 8, filling their last three lines.
        List<List<int>> results = [[1, 2, 3, 4], [5, 6, 7, 8], [2, 8, 8, 8], [2, 8, 8, 8], [2, 8, 8, 8], [6, 5, 4, 3]];
        Assert.True(machine.StartRoll());
        for (var i = 0; i < 120 && machine.CurrentStatus != OlvarisRoller.Status.Waite; i++)
            host.RunFrame(1f / 60f);
        // Each list is passed as a copy, so results remains the expected value even if the machine
        // changes the list it is given.
        for (var r = 0; r < 6; r++)
            machine.SetResult(r, [.. results[r]]);
        machine.ImmediatelyStopRoll();
        for (var i = 0; i < 600 && stopAll == 0; i++)
            host.RunFrame(1f / 60f);

        Assert.Equal(1, stopAll);
        Assert.Equal(results, machine.GetAllIcons());
        var cell0 = machine.GetIcon(0, 2)!;
        Assert.Equal(IconRuler.ParseId(8, 3, 3, 0), cell0.ID);
        var whole = (OlvarisIconDefault)cell0.big!;
        Assert.Equal("giant_great_whole", whole.icon!.sprite!.Name);
        Assert.Equal(window.transform.Find("Panel/Reels/Big"), whole.transform.parent);
        Assert.Equal(machine.GetPosition(3, 2)!.Value.X, whole.transform.position.X, 0.01f);
        // The cells under the giant draw nothing of their own.
        Assert.False(((OlvarisIconDefault)machine.GetIcon(1, 3)!).icon!.enabled);
        Assert.Equal("lemon", ((OlvarisIconDefault)machine.GetIcon4Lua(0, 3)!).icon!.sprite!.Name);
    }
}
