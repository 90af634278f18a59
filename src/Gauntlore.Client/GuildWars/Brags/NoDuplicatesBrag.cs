namespace Gauntlore.Client.GuildWars;

/// <summary>No hero may carry two copies of one card in its deck.</summary>
public sealed class NoDuplicatesBrag : BragBase
{
    public override string Description => "BRAG_OBJECTIVE_NO_DUPLICATES".Localise();

    public override string TextTag => "BRAG_NO_DUPLICATES";

    public override void OnBattleBegin()
    {
        Failed = false;
        foreach (var hero in TeamHeroes)
        {
            if (DeckPlayed(hero).GroupBy(card => card.Id).Any(copies => copies.Count() > 1))
            {
                Failed = true;
                return;
            }
        }
    }
}
