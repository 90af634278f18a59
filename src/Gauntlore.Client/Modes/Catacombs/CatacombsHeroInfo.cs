namespace Gauntlore.Client.Modes;

/// <summary>One hero of the party, with the health that it carries from fight to fight.</summary>
public sealed class CatacombsHeroInfo : Component
{
    public Image portrait;
    public Label health;
    public Label level;

    public Archetype? Archetype { get; set; }

    protected override void Update()
    {
        if (Archetype == null || !Catacombs.HasInstance)
            return;

        var carried = Catacombs.Instance.GetHealth(Archetype);
        portrait.Sprite = Archetype.archetypeIcon;
        health.Text = "GAUNTLET_HEALTH".LocaliseFormat(carried, Archetype.Health);
        level.Text = "GAUNTLET_HERO_LEVEL".LocaliseFormat(Archetype.Level + 1);
        portrait.Object.GetOrAdd<UIDesaturate>().SetDesaturation(carried < 1 ? 1 : 0);
    }
}
