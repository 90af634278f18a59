namespace Gauntlore.Client.Foundation;

/// <summary>A data asset that remembers the spreadsheet it was imported from.</summary>
public class BaseDatabase : Asset
{
    public string sheetName = "";
    public string worksheetName = "";

    public string SheetName
    {
        get => sheetName;
        set => sheetName = value;
    }

    public string WorksheetName
    {
        get => worksheetName;
        set => worksheetName = value;
    }
}
