namespace Gauntlore.Client.Tests;

/// <summary>An empty world in which content properties give the baked templates and assets. No manager is running.</summary>
public abstract class BakedContentTest : ClientTest
{
    protected BakedContentTest() =>
        Bundles.OpenBuiltIn(Path.Combine(BakedContent.Directory, BakedContent.StartupFolder));
}
