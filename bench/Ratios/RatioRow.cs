namespace Ratios;

/// <summary>One line of the table: a measured case, our figure, the peer's or the floor's, and the bytes we allocated.</summary>
internal sealed record RatioRow(string Section, string What, double Ours, double? Peer, string PeerName, string Unit, double? BytesPerOp)
{
    /// <summary>Ours over the peer: below 1 means we are faster (or smaller).</summary>
    public double? Ratio => Peer is > 0 ? Ours / Peer : null;
}
