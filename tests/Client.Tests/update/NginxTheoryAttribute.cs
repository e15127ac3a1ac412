namespace Client.Tests.update;

/// <summary>A theory that needs nginx: skipped, with the reason, when no nginx binary can be found.</summary>
public sealed class NginxTheoryAttribute : TheoryAttribute
{
    public NginxTheoryAttribute()
    {
        if (NginxServer.FindBinary() is null)
            Skip = "nginx not found on PATH or in /usr/sbin: install Debian's nginx package (apt-get install nginx) to run the downloader's HTTP tests";
    }
}
