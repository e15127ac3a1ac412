namespace Client.Desktop.Tests;

/// <summary>
/// The lobby's other machines, the paytable and the line highlight played headless against the embedded server:
/// Fruit Roller from its lobby entry, two spins and its "i"; Tower Giants from its entry, one spin; the 5×3 machine's
/// "i" and its winning line.
/// </summary>
public sealed class DemoFruitRollerTests : IDisposable
{
    // Seed 5 and this player: the fruit spin (id 2, after the tutorial's spin) turns column 4 wild.
    private const string PLAYER = "demo-tester";

    private readonly DemoProgram _program = new();

    [Fact]
    public async Task A_fruit_spin_reports_its_columns_left_to_right_turns_the_wild_column_wild_a_tower_spin_settles_and_the_5x3_machine_shows_its_paytable_and_winning_line()
    {
        var (code, output) = await _program.RunAsync(["--headless", "--autoplay", "1", "--seed", "5", "--player", PLAYER]);

        Assert.True(code == 0, output);
        var spins = output.Split('\n').Where(l => l.StartsWith("fruit spin:", StringComparison.Ordinal)).ToList();
        // The second spin is stopped at once by a second press: every column at the same frame, still reported in order.
        Assert.Equal(2, spins.Count);
        Assert.Contains(" quick-stop ", spins[1], StringComparison.Ordinal);
        Assert.All(spins, l => Assert.Contains("| stops 1 2 3 4 5 |", l, StringComparison.Ordinal));
        Assert.All(spins, l => Assert.EndsWith("-> ok", l.TrimEnd(), StringComparison.Ordinal));
        var fruit = spins[0];
        Assert.Contains(" wild [4] ", fruit, StringComparison.Ordinal);
        // The dealt icons of the other columns show as dealt; the wild column shows the wild picture in every row.
        Assert.Contains("| reels 3 4 3/3 3 5/4 5 4/W W W/6 4 1 |", fruit, StringComparison.Ordinal);
        // The tutorial's spin wins line 4 (3 plums at bet 20).
        Assert.Contains("autoplay: spin 1 highlights line 4: \"LINE 4 · 3 × plum · 60\" -> ok", output, StringComparison.Ordinal);
        Assert.Contains("autoplay: \"PAYTABLE · Fruit Tower\" from the server: 9 icon blocks, 5 line diagrams -> ok", output, StringComparison.Ordinal);
        Assert.Contains("autoplay: \"PAYTABLE · Fruit Roller\" from the server: 6 icon blocks, 5 line diagrams -> ok", output, StringComparison.Ordinal);
        // Tower Giants: one spin with big icons on linked reels, its balance the ledger's.
        var tower = Assert.Single(output.Split('\n'), l => l.StartsWith("tower spin:", StringComparison.Ordinal));
        Assert.Matches(@" mode [23] .* -> ok$", tower.TrimEnd());
        Assert.Contains("autoplay: all 1 spins agreed with the server", output, StringComparison.Ordinal);
    }

    public void Dispose() => _program.Dispose();
}
