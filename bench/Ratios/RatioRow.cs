namespace Ratios;

/// <summary>
/// One line of the table: a measured case, our figure, the peer's or the floor's, and the bytes we allocated.
/// Figures timed side by side bring their ratio as measured round by round.
/// </summary>
internal sealed record RatioRow(string Section, string What, double Ours, double? Peer, string PeerName, string Unit, double? BytesPerOp, double? SideBySideRatio = null)
{
    /// <summary>Ours over the peer: below 1 means we are faster (or smaller).</summary>
    public double? Ratio => SideBySideRatio ?? (Peer is > 0 ? Ours / Peer : null);
}
