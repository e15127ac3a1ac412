/*
 * Runs a throwaway nginx for tests that need a real server, and reads back which ranges were
 * requested. TryStart finds the binary, creates a temporary root and calls the constructor, which
 * writes the configuration, starts the process and returns once the port accepts connections.
 * Tests put files into the served folder, build addresses with Url and read the access log through
 * RangesAsked. Dispose kills the process before it removes the root with the log and the served
 * files.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Client.Tests.update;

/// <summary>
/// A private nginx on 127.0.0.1 serving a temporary folder, started from Debian's nginx package with its
/// own configuration (single process, no daemon) and an access log of each request's Range header.
/// </summary>
internal sealed class NginxServer : IDisposable
{
    private readonly Process _process;

    /// <summary>
    /// Private so that creation goes through TryStart, which owns the root folder until this
    /// succeeds and deletes it if this throws.
    /// </summary>
    private NginxServer(string binary, string root)
    {
        Root = root;
        Files = Directory.CreateDirectory(Path.Combine(root, "www")).FullName;
        AccessLog = Path.Combine(root, "access.log");
        // Chosen before the configuration is written, because the listen line contains it.
        Port = FreePort();
        string config = Path.Combine(root, "nginx.conf");
        // In this raw string only double braces insert values; single ones belong to nginx's
        // syntax. Temporary paths are all set under the root, so nginx need not write to its
        // system folders. With no daemon and no master, the process started here is the one that
        // serves, and killing it is enough.
        File.WriteAllText(config, $$"""
            daemon off;
            master_process off;
            worker_processes 1;
            error_log {{root}}/error.log warn;
            pid {{root}}/nginx.pid;
            events { worker_connections 256; }
            http {
                log_format ranges '$request_uri "$http_range" $status $body_bytes_sent';
                access_log {{AccessLog}} ranges;
                client_body_temp_path {{root}}/body;
                proxy_temp_path {{root}}/proxy;
                fastcgi_temp_path {{root}}/fastcgi;
                uwsgi_temp_path {{root}}/uwsgi;
                scgi_temp_path {{root}}/scgi;
                sendfile on;
                tcp_nopush on;
                keepalive_requests 100000;
                default_type application/octet-stream;
                server {
                    listen 127.0.0.1:{{Port}};
                    root {{Files}};
                }
            }
            """);
        _process = Process.Start(new ProcessStartInfo(binary, ["-p", root, "-c", config])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("nginx did not start");
        // A constructor that throws gives the caller nothing to dispose, so the process has to be
        // ended here.
        try
        {
            WaitUntilListening();
        }
        catch
        {
            if (!_process.HasExited)
                _process.Kill();
            _process.Dispose();
            throw;
        }
    }

    public string Root { get; }

    /// <summary>The served folder.</summary>
    public string Files { get; }

    public string AccessLog { get; }

    public int Port { get; }

    public string Url(string file) => $"http://127.0.0.1:{Port}/{file}";

    /// <summary>The nginx binary on PATH or in /usr/sbin, or none.</summary>
    public static string? FindBinary()
    {
        // The sbin folders come last, so a binary on PATH wins; they are often missing from an
        // ordinary user's PATH.
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Append("/usr/sbin").Append("/usr/local/sbin");
        return folders.Select(folder => Path.Combine(folder, "nginx")).FirstOrDefault(File.Exists);
    }

    /// <summary>
    /// Null means only that no binary was found. An nginx that is found but fails to start throws,
    /// so a broken setup is not mistaken for a missing one.
    /// </summary>
    public static NginxServer? TryStart()
    {
        var binary = FindBinary();
        if (binary is null)
            return null;
        var root = Path.Combine(Path.GetTempPath(), "vireo-nginx-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            return new NginxServer(binary, root);
        }
        catch
        {
            Directory.Delete(root, recursive: true);
            throw;
        }
    }

    /// <summary>The Range header values of the requests for <paramref name="file"/>, in the order they were answered.</summary>
    public List<string> RangesAsked(string file)
    {
        // nginx still has the log open for writing, so the reader must share it for writing too.
        using var stream = new FileStream(AccessLog, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var ranges = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            // A line looks like /big.bin "bytes=0-524288" 206 524289, and splitting at the quotes
            // puts the range at index 1. nginx logs "-" when the header is absent. The space after
            // the name keeps longer names with the same beginning out.
            if (line.StartsWith("/" + file + " ", StringComparison.Ordinal))
                ranges.Add(line.Split('"')[1]);
        }
        return ranges;
    }

    public void Dispose()
    {
        try
        {
            _process.Kill();
            // Kill does not wait for the exit, so up to five seconds are allowed for it before the
            // folder is deleted.
            _process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // already gone
        }
        _process.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Tries to connect up to 500 times with 10 ms between tries, about five seconds of waiting.
    /// The exit check comes first in each round, so a rejected configuration is reported with
    /// nginx's own error output instead of running out the tries.
    /// </summary>
    private void WaitUntilListening()
    {
        for (int i = 0; i < 500; i++)
        {
            if (_process.HasExited)
                throw new InvalidOperationException($"nginx stopped at once: {_process.StandardError.ReadToEnd()}");
            try
            {
                using var probe = new TcpClient();
                probe.Connect(IPAddress.Loopback, Port);
                return;
            }
            catch (SocketException)
            {
                Thread.Sleep(10);
            }
        }
        throw new InvalidOperationException("nginx did not start listening");
    }

    /// <summary>
    /// Binding to port 0 makes the system pick an unused port. The listener is stopped before
    /// returning so that nginx can bind it.
    /// </summary>
    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
