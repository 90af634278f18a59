namespace Gauntlore.Client.GuildWars;

/// <summary>Every chosen hero must be weaker by element than the opponent's shown heroes.</summary>
public sealed class ElementallyWeakArchetypesBrag : BragBase
{
    public override string Description => "BRAG_OBJECTIVE_WEAKER_HEROES".Localise();

    public override string TextTag => "BRAG_WEAKER_HEROES";

    public override void OnArchetypeChosen(Archetype archetype)
    {
        if (Failed)
            return;
        // Outside a war battle there are no shown opponents, so every hero rates even and the brag fails.
        List<Card.ECardElement> opponents =
            Run != null && Run.GameMode == EGameMode.GuildWarBattle && GuildController.HasInstance
                ? GuildController.Instance.GetOpponentElements()
                : [];
        if (archetype.RateAgainstElements(opponents) >= 0)
            Failed = true;
    }
}
