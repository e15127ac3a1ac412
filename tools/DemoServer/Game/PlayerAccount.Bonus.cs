using DemoServer.Protocol;

namespace DemoServer.Game;

public sealed partial class PlayerAccount
{
    private readonly Dictionary<ulong, BonusOutcome> _bonuses = [];

    /// <summary>
    /// Credits the prize wheel of a settled spin with three or more scatters, once: asked again for the same
    /// spin it answers the first outcome and credits nothing.
    /// </summary>
    internal BonusSettlement SettleBonus(ulong spinId, Func<SpinOutcome, BonusOutcome> spinWheel)
    {
        lock (_lock)
        {
            if (!_spins.TryGetValue(spinId, out var spin))
                throw new RequestException(ErrorCode.BAD_REQUEST, $"spin id {spinId} was not played, so it has no prize wheel");
            if (_bonuses.TryGetValue(spinId, out var earlier))
                return new BonusSettlement(earlier, _balance, Replayed: true);
            var scatters = Scatters.Count(spin.Icons);
            if (scatters < PrizeWheel.MIN_SCATTERS)
                throw new RequestException(ErrorCode.BAD_REQUEST, $"spin id {spinId} shows {scatters} scatters; the prize wheel needs {PrizeWheel.MIN_SCATTERS}");
            var outcome = spinWheel(spin);
            _balance = checked(_balance + outcome.Prize);
            _bonuses.Add(spinId, outcome);
            return new BonusSettlement(outcome, _balance, Replayed: false);
        }
    }
}
