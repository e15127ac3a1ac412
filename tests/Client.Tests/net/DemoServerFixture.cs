using DemoServer.Faults;
using DemoServer.Hosting;

namespace Client.Tests.Net;

/// <summary>One demo server on loopback for a test class; faults and the kept log are reset per test.</summary>
public sealed class DemoServerFixture : IAsyncLifetime
{
    public string ContentFolder { get; } = Path.Combine(Path.GetTempPath(), "vireo-net-content-" + Guid.NewGuid().ToString("N"));

    public DemoServerHost Server { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(ContentFolder);
        Server = await DemoServerHost.StartAsync(new DemoServerOptions { Port = 0, ContentFolder = ContentFolder, Seed = 7 });
    }

    public void Reset()
    {
        Server.Faults.WebSocket = WebSocketFault.None;
        Server.Faults.RemoteLogFails = false;
        Server.RemoteLog.Clear();
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(ContentFolder, recursive: true);
    }
}
