using System.Security.Cryptography;
using System.Text;

namespace DemoServer.Game;

/// <summary>
/// The demo machine: 5 columns of 3 rows, the pay lines of <see cref="Paylines"/> and the multiples of
/// <see cref="Paytable"/>. With a seed, the icons of a spin depend only on the seed, the player and the
/// spin id, so a test or a headless run sees the same reels whatever the order of the players' spins.
/// Thread-safe: it keeps no state between spins except the unseeded shared random source.
/// </summary>
public sealed partial class SlotMachine
{
    public const int COLUMNS = 5;
    public const int ROWS = 3;

    private readonly int? _seed;

    public SlotMachine(int? seed) => _seed = seed;

    public SpinOutcome Play(string playerId, ulong spinId, ulong bet)
    {
        var icons = Draw(RandomFor(playerId, spinId));
        var lineWins = Evaluate(icons, bet);
        ulong win = 0;
        foreach (var lineWin in lineWins)
            win = checked(win + lineWin.Amount);
        return new SpinOutcome(spinId, bet, checked(bet * (ulong)Paylines.Count), win, icons, lineWins);
    }

    /// <summary>Fills the cells column by column; a tower takes two neighbouring rows of its column.</summary>
    public static int[] Draw(Random random)
    {
        var icons = new int[COLUMNS * ROWS];
        for (var column = 0; column < COLUMNS; column++)
        {
            int towerTop = random.Next(DemoIcons.TOWER_ONE_IN) == 0 ? random.Next(ROWS - DemoIcons.TOWER_HEIGHT + 1) : -1;
            for (var row = 0; row < ROWS; row++)
            {
                bool inTower = towerTop >= 0 && row >= towerTop && row < towerTop + DemoIcons.TOWER_HEIGHT;
                icons[(column * ROWS) + row] = inTower ? DemoIcons.TOWER : DrawSingleRow(random);
            }
        }
        Scatters.Place(icons, random);
        return icons;
    }

    /// <summary>Every pay line whose leftmost icons repeat at least three times in a row.</summary>
    public static List<LineWin> Evaluate(IReadOnlyList<int> icons, ulong bet)
    {
        if (icons.Count != COLUMNS * ROWS)
            throw new ArgumentException($"a spin has {COLUMNS * ROWS} icons, not {icons.Count}", nameof(icons));
        var wins = new List<LineWin>();
        for (var line = 0; line < Paylines.Count; line++)
        {
            var rows = Paylines.All[line];
            int first = icons[rows[0]];
            var count = 1;
            while (count < COLUMNS && icons[(count * ROWS) + rows[count]] == first)
                count++;
            int multiplier = Paytable.Multiplier(first, count);
            if (multiplier > 0)
                wins.Add(new LineWin(line + 1, first, count, checked(bet * (ulong)multiplier)));
        }
        return wins;
    }

    private Random RandomFor(string playerId, ulong spinId)
    {
        if (_seed is not int seed)
            return Random.Shared;
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"{seed}|{playerId}|{spinId}"));
        return new Random(BitConverter.ToInt32(digest, 0));
    }

    private static int DrawSingleRow(Random random)
    {
        var weights = DemoIcons.SingleRowWeights;
        var total = 0;
        foreach (var (_, weight) in weights)
            total += weight;
        int pick = random.Next(total);
        foreach (var (icon, weight) in weights)
        {
            if (pick < weight)
                return icon;
            pick -= weight;
        }
        throw new InvalidOperationException("icon weights do not add up");
    }
}
