using System.Collections;

namespace Gauntlore.Client.Progression;

/// <summary>
/// For developers: shows every feeder card on its widget, one a frame, and saves each as a picture named by its rarity
/// and name. It lives only in a scene that holds it.
/// </summary>
public sealed class RenderFeederCardImages : Component
{
    public FeederCardButton? CardUI;
    public string OutputPath = "";

    /// <summary>Below 0 there is no limit.</summary>
    public int MaxNumber = -1;

    protected override void Start() => StartRoutine(RenderAll());

    /// <summary>
    /// The picture's path. A name is patchable text, so whatever in it could lead out of the folder or break the
    /// name of the file is taken out.
    /// </summary>
    public static string PathOf(string folder, Card.ECardRarity rarity, string name)
    {
        var invalid = Path.GetInvalidFileNameChars().Concat(['/', '\\', ':']).ToHashSet();
        var safe = new string([.. name.Where(character => !invalid.Contains(character) && !char.IsControl(character))])
            .Trim()
            .TrimStart('.');
        return Path.Combine(folder, $"{(int)rarity}_{(safe.Length > 0 ? safe : "unnamed")}.png");
    }

    private IEnumerator RenderAll()
    {
        var folder = OutputPath != "" ? OutputPath : Path.Combine(Device.Current.DataFolder, "..", "..");
        Directory.CreateDirectory(folder);
        var cards = ConfigResourceManager.Instance.GetResources<FeederCard>();
        for (var done = 0; done < cards.Count && (MaxNumber < 0 || done < MaxNumber); done++)
        {
            var name = cards[done].cardName.Localise();
            Log.Info("Rendering " + name);
            if (CardUI != null)
                CardUI.Card = cards[done];
            yield return Wait.EndOfFrame;

            var path = PathOf(folder, cards[done].rarity, name);
            Device.Current.SaveScreen(path);
            Log.Info($"Took screenshot to: {path}");
            yield return null;
        }
    }
}
