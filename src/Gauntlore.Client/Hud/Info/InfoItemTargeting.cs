namespace Gauntlore.Client.Hud;

/// <summary>Who aims at whom. The defender's half takes turns with what it is weak and strong against.</summary>
public sealed class InfoItemTargeting : InfoItemBase
{
    public Label AttackerText;
    public Label DefenderText;
    public List<string> DefenderTexts = [];
    public float DefenderTextTime = 3;

    private int CurrDefenderText;
    private float CurrDefenderTextTime;

    protected override void Update()
    {
        if (DefenderTexts.Count == 0 || (CurrDefenderTextTime += Clock.DeltaTime) <= DefenderTextTime)
            return;

        (CurrDefenderText, CurrDefenderTextTime) = ((CurrDefenderText + 1) % DefenderTexts.Count, 0);
        DefenderText.Text = DefenderTexts[CurrDefenderText];
    }
}
