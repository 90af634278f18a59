/*
 * Splits one localised text at its line breaks and puts each line in the label of the same index,
 * without its "* " bullet.
 */
namespace Gauntlore.Client.BossLairs;

/// <summary>How the lair works, a line of the text a field.</summary>
public sealed class BossLairInfoPopup : BossLairUIElement
{
    public const string INFO_TEXT_KEY = "BL_INFO_SCREEN_BODY";

    public List<Label> infoTextFields = [];

    public override void Refresh()
    {
        var lines = INFO_TEXT_KEY.Localise().Split('\n');
        Log.Info($"Found [{lines.Length}] info entries");
        for (var i = 0; i < infoTextFields.Count; i++)
        {
            // A blank line still uses up its field, and a field whose line is blank or missing
            // keeps the text it had.
            if (i < lines.Length && lines[i] != "")
                infoTextFields[i].Text = lines[i].Replace("* ", "", StringComparison.Ordinal);
        }
    }
}
