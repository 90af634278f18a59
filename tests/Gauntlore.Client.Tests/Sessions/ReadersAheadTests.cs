namespace Gauntlore.Client.Tests.Sessions;

public sealed class ReadersAheadTests
{
    // A record that cannot be read would fault this on its thread, where no one sees it, and fail only at the log-in.
    [Fact]
    public Task EverySectionsKeysAndTheMapsFirstReadsHaveReadersMadeAhead() => ReadersAhead.Start();
}
