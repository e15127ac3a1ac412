using DemoServer.Protocol;

namespace DemoServer.Game;

public sealed partial class PlayerAccount
{
    /// <summary>
    /// Credits the prize wheel of a settled spin with three or more scatters, once: asked again for the same
    /// spin it answers the first outcome and credits nothing.
    /// </summary>
    internal BonusSettlement SettleBonus(ulong spinId, Func<SpinOutcome, BonusOutcome> spinWheel)
    {
        lock (_lock)
        {
            if (_store.FindSpin(PlayerId, spinId) is not { } spin)
                throw new RequestException(ErrorCode.BAD_REQUEST, $"spin id {spinId} was not played, so it has no prize wheel");
            if (_store.FindBonus(PlayerId, spinId) is { } earlier)
                return new BonusSettlement(earlier, _balance, Replayed: true);
            var scatters = Scatters.Count(spin.Icons);
            if (scatters < PrizeWheel.MIN_SCATTERS)
                throw new RequestException(ErrorCode.BAD_REQUEST, $"spin id {spinId} shows {scatters} scatters; the prize wheel needs {PrizeWheel.MIN_SCATTERS}");
            var outcome = spinWheel(spin);
            var after = checked(_balance + outcome.Prize);
            if (!_store.TrySettleBonus(PlayerId, outcome, after))
                return new BonusSettlement(_store.FindBonus(PlayerId, spinId)!, _balance, Replayed: true);
            _balance = after;
            return new BonusSettlement(outcome, _balance, Replayed: false);
        }
    }
}
