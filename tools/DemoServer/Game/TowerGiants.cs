using System.Security.Cryptography;
using System.Text;

namespace DemoServer.Game;

/// <summary>
/// The Tower Giants machine: 6 reels of 4 lines. Each spin plays one giant mode: in mode 2 reels 3 and 4
/// move together and may hold the 2×2 giant, in mode 3 reels 3 to 5 move together and may hold the 3×3
/// giant; the reels that move together show the same lines. An icon wins when it shows on the first three or
/// more reels in a row from the left (anywhere on each), and wins on every cell of it on those reels.
/// With a seed the spin depends only on the seed, the player and the spin id. Thread-safe.
/// </summary>
public sealed class TowerGiants
{
    public const int REELS = 6;
    public const int LINES = 4;
    public const int CELLS = REELS * LINES;
    public const int SMALL_GIANT = 7;
    public const int GREAT_GIANT = 8;

    /// <summary>The total bet is the bet times this.</summary>
    public const int BET_MULTIPLE = 10;

    /// <summary>Pays ×bet for 3, 4, 5 and 6 reels; ids 1 … 6 are the fruits, 7 and 8 the giants.</summary>
    private static readonly int[][] Pays =
    [
        [1, 2, 4, 8], [1, 2, 4, 8], [2, 3, 6, 12], [2, 3, 6, 12], [3, 5, 10, 20], [4, 8, 16, 30], [5, 12, 25, 50], [8, 20, 40, 100],
    ];

    private static readonly (int Icon, int Weight)[] Weights = [(1, 8), (2, 8), (3, 7), (4, 7), (5, 5), (6, 4), (7, 2), (8, 2)];

    private readonly int? _seed;

    public TowerGiants(int? seed) => _seed = seed;

    /// <summary>The first reel (0-based) of the reels that move together in a mode.</summary>
    public static int FirstLinkedReel(int mode) => mode == 4 ? 1 : 2;

    public static int Multiplier(int icon, int reels) =>
        icon is >= 1 and <= GREAT_GIANT && reels >= 3 ? Pays[icon - 1][Math.Min(reels, REELS) - 3] : 0;

    public TowerGiantsOutcome Play(string playerId, ulong spinId, ulong bet)
    {
        var random = RandomFor(playerId, spinId);
        var mode = random.Next(2) == 0 ? 2 : 3;
        var icons = Deal(random, mode);
        var wins = Evaluate(icons, bet);
        ulong win = 0;
        foreach (var w in wins)
            win = checked(win + w.Amount);
        return new TowerGiantsOutcome(spinId, bet, checked(bet * BET_MULTIPLE), win, mode, icons, wins);
    }

    /// <summary>Fills the reels; the reels of the mode copy the first of them, a giant among them one time in two.</summary>
    public static int[] Deal(Random random, int mode)
    {
        var icons = new int[CELLS];
        for (var i = 0; i < CELLS; i++)
            icons[i] = Draw(random);
        var first = FirstLinkedReel(mode);
        // A giant's own id also shows as a single icon elsewhere; on the linked reels it only stands as the giant.
        for (var line = 0; line < LINES; line++)
        {
            while (icons[(first * LINES) + line] is SMALL_GIANT or GREAT_GIANT)
                icons[(first * LINES) + line] = Draw(random);
        }
        if (random.Next(2) == 0)
        {
            var giant = mode == 2 ? SMALL_GIANT : GREAT_GIANT;
            var top = random.Next(LINES - mode + 1);
            for (var line = top; line < top + mode; line++)
                icons[(first * LINES) + line] = giant;
        }
        for (var reel = first + 1; reel < first + mode; reel++)
            Array.Copy(icons, first * LINES, icons, reel * LINES, LINES);
        return icons;
    }

    public static List<TowerGiantsWin> Evaluate(IReadOnlyList<int> icons, ulong bet)
    {
        if (icons.Count != CELLS)
            throw new ArgumentException($"a Tower Giants spin has {CELLS} icons, not {icons.Count}", nameof(icons));
        var wins = new List<TowerGiantsWin>();
        for (var icon = 1; icon <= GREAT_GIANT; icon++)
        {
            uint cells = 0;
            var reels = 0;
            while (reels < REELS && Shows(icons, reels, icon, ref cells))
                reels++;
            var multiplier = Multiplier(icon, reels);
            if (multiplier == 0)
                continue;
            // Only the cells of the reels that counted win.
            cells &= (1u << (reels * LINES)) - 1;
            wins.Add(new TowerGiantsWin(icon, reels, checked(bet * (ulong)multiplier), cells));
        }
        return wins;
    }

    private static bool Shows(IReadOnlyList<int> icons, int reel, int icon, ref uint cells)
    {
        var found = false;
        for (var line = 0; line < LINES; line++)
        {
            if (icons[(reel * LINES) + line] != icon)
                continue;
            cells |= 1u << ((reel * LINES) + line);
            found = true;
        }
        return found;
    }

    private static int Draw(Random random)
    {
        var pick = random.Next(Weights.Sum(w => w.Weight));
        foreach (var (icon, weight) in Weights)
        {
            if (pick < weight)
                return icon;
            pick -= weight;
        }
        throw new InvalidOperationException("icon weights do not add up");
    }

    private Random RandomFor(string playerId, ulong spinId)
    {
        if (_seed is not int seed)
            return Random.Shared;
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"tower|{seed}|{playerId}|{spinId}"));
        return new Random(BitConverter.ToInt32(digest, 0));
    }
}
