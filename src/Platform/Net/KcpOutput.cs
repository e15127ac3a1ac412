namespace Platform.Net;

/// <summary>
/// Receives one datagram the engine wants sent: the first <paramref name="length"/> bytes of
/// <paramref name="datagram"/>. The array is the engine's own and is reused: copy it before returning.
/// </summary>
public delegate void KcpOutput(byte[] datagram, int length);
