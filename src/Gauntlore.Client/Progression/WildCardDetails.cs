namespace Gauntlore.Client.Progression;

/// <summary>A wildcard shown on its own, with what it is called and what it stands in for.</summary>
public sealed class WildCardDetails : Component, IBackButtonClosable
{
    public Label titleText;
    public Label descriptionText;
    public SceneObject wildcardLocation;
    public Button? tapToContinue;

    public Wildcard? Card
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>Opens the popup over a screen; its own button, a tap on it and the back key close it.</summary>
    public static WildCardDetails? Show(Wildcard wildcard, SceneObject parent)
    {
        var template = Globals.Instance.wildcardDetailsWindow.Template;
        if (template == null)
            return null;

        var details = template.Clone(parent);
        details.Object.SetActive(true);
        details.Card = wildcard;
        if (details.Object.TryGet<Button>(out var root))
            root.Clicked.Set(details.Close);
        if (details.tapToContinue != null)
            details.tapToContinue.Clicked.Set(details.Close);
        ButtonInputManager.Instance.AddUIToClose(details);
        return details;
    }

    public void Close() => Object.Destroy();

    public void Refresh()
    {
        var wildcard = Card;
        if (wildcard == null)
            return;

        var tile = Globals.Instance.wildcardRewardUIPrefab.Clone(wildcardLocation);
        tile.SetActive(true);
        tile.LocalScale = new(0.65f, 0.65f, 1);
        tile.Require<WildcardButton>().Card = wildcard;
        if (tile.TryGet<RewardUI>(out var reward))
            reward.SetQuantityActive(false);
        var rarity = wildcard.rarity.ToString().ToUpperInvariant();
        titleText.Text = $"TITLE_{rarity}_WILDCARD".Localise();
        descriptionText.Text = $"WILDCARD_USE_{rarity}".Localise();
    }
}
