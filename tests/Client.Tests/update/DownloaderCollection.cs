namespace Client.Tests.update;

/// <summary>Downloader tests drive the one engine world and point the writable-data folder at a temporary folder: one at a time.</summary>
[CollectionDefinition(nameof(DownloaderCollection), DisableParallelization = true)]
public sealed class DownloaderCollection : ICollectionFixture<ContentServers>;
