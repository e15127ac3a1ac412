namespace DemoServer.Kcp;

/// <summary>
/// The message handling of one KCP connection: takes each whole request message and answers with the reply
/// message, or none. Called on the endpoint's loop, one message at a time per connection.
/// </summary>
public interface IKcpDialogue
{
    byte[]? Handle(byte[] message);
}
