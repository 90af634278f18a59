namespace Gauntlore.Client.Foundation;

/// <summary>An imported sheet of keys and texts.</summary>
public sealed class MySpreadSheet : BaseDatabase, IAuthoredHooks
{
    public MyData[] dataArray = [];

    public void AfterLoad() => dataArray ??= [];

    public MyData? FindByKey(string key) => Array.Find(dataArray, row => row.key == key);
}
