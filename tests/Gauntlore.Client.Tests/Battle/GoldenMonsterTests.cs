/*
 * Checks that a GoldenMonster component pays the player gold for damage dealt by a hero, and that
 * the gold floater in the monster's log matches the payment.
 */
namespace Gauntlore.Client.Tests.Battle;

public sealed class GoldenMonsterTests : FightTest
{
    private const int Nobody = -1;
    private const int TheOtherMonster = 1;

    /// <summary>
    /// The tenth is cut to a whole number: 57 pays 5, and 9 pays 0 but still shows "0". Other
    /// hitters leave no gold floater.
    /// </summary>
    [Theory]
    [InlineData(57, 0, 5, "5")]
    [InlineData(9, 0, 0, "0")]
    [InlineData(57, Nobody, 0, null)]
    [InlineData(57, TheOtherMonster, 0, null)]
    public void OnlyTheHeroesHitsShedGoldATenthOfTheDamage(int damage, int dealer, int gold, string? shown)
    {
        var battle = StartInOneRoom([Roster.Aldric], Goblin, Goblin).UntilPlaying();
        var golden = battle.Enemy();
        golden.Object.Add<GoldenMonster>();
        var hitter = dealer switch
        {
            Nobody => null,
            TheOtherMonster => battle.Enemy(1),
            _ => battle.Hero(),
        };
        var before = Session.Instance.Player.Gold;

        Assert.Equal(-damage, golden.Health!.ModifyHealth(-damage, [], hitter, false, null));

        Assert.Equal(before + gold, Session.Instance.Player.Gold);
        Assert.Equal(
            shown,
            golden.UI!.Logger.LogItems.SingleOrDefault(item => item.Type == Game.FloatyTextType.Gold)?.Text
        );
    }
}
