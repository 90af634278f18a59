namespace Gauntlore.Client.Foundation;

/// <summary>An imported sheet of keys and texts.</summary>
public sealed class MySpreadSheet : BaseDatabase
{
    public MyData[] dataArray = [];

    public MyData? FindByKey(string key) => Array.Find(dataArray, row => row.key == key);
}
