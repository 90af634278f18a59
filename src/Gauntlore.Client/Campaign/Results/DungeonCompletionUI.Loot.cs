/*
 * Fills the results screen with hero tiles and the loot of the run. AddLoot has to lay out the
 * rewards before ShowHeroesAndLoot runs, because HasLoot looks at the tiles and decides whether
 * there is anything to reveal. With or without loot the sequence leads to the FINISHED screen,
 * which CanPlayAgain waits for. Hero tiles take their starting levels from DungeonCompletion.
 */
namespace Gauntlore.Client.Campaign;

public sealed partial class DungeonCompletionUI
{
    private const float LevelBarTime = 0.3f;

    public SceneObject heroLayout;
    public HeroCollectionItem HeroPrefab;
    public SceneObject rewardLayout;
    public RewardCollection rewardCollection;
    public float PerRewardDelay;
    public float RewardAppearTime;
    public SoundSource? RewardAudio;
    public SceneObject bossDamageLayout;
    public Label bossDamageValueText;

    private bool HasLoot => rewardCollection.ShownTiles.Count > 0;

    /// <summary>For developers: shows the items that lie under the screen as loot, or clears it again.</summary>
    public void Test()
    {
        if (HasLoot)
        {
            rewardCollection.Clear();
            return;
        }

        // The items are tallied under the same givers as those of a real run, so Show picks them
        // up in the usual way.
        var tally = ReceivedRewardsManager.Instance;
        tally.AddReward("dungeon", RewardType.Gold, 100);
        GetAllInChildren<CraftingMaterial>().ForEach(item => tally.AddCraftingMaterialReward("monster", item, 4));
        GetAllInChildren<FeederCard>().ForEach(item => tally.AddFeederCardReward("monster", item, 2));
        GetAllInChildren<Card>().ForEach(item => tally.CardRewards.Add("monster", item, 2));
        Show(DungeonCompletion.Givers);
        CurrentScreen = EScreen.STARS;
    }

    private void AddLoot(List<string> givers)
    {
        // Wildcards and premium time are emptied here, so they get no tiles.
        var loot = RewardList.ReceivedFrom(givers) with { Wildcards = [], PremiumTime = [] };
        rewardCollection.Initialise(loot, addBg: true, showValues: true, large: true);
        rewardCollection.Layout();
    }

    private void ShowHeroesAndLoot()
    {
        // A mode with its own hero results replaces the tiles and the boss damage, but not the
        // loot reveal below.
        if (Mode.HasOwnHeroResults)
            Mode.ShowOwnHeroResults(this);
        else if (DungeonFlow.HasInstance)
        {
            AddHeroTiles(borrowedHaveNoBar: true);
            bossDamageValueText.Text =
                $"{(BossLairManager.HasInstance ? BossLairManager.Instance.BossDamageTaken : 0)}";
        }

        // Reveal sets FINISHED through its callback; with no tiles there is no reveal, so it is
        // set directly.
        if (HasLoot)
            rewardCollection.Reveal(
                RewardAppearTime,
                PerRewardDelay,
                RewardAudio,
                rewardLayout,
                () => CurrentScreen = EScreen.FINISHED
            );
        else
            CurrentScreen = EScreen.FINISHED;
    }

    private void CutRevealShort()
    {
        foreach (var tile in rewardCollection.ShownTiles)
        {
            // A stopped tween leaves the tile at the size it had reached, so the full size is set
            // by hand.
            Tween.Stop(tile);
            tile.LocalScale = Vector3.One;
        }
    }

    internal void AddHeroTiles(bool borrowedHaveNoBar)
    {
        // A tile that has not woken cannot be filled in.
        heroLayout.SetActive(true);
        foreach (var member in Run.PlayerTeam.Members)
        {
            // A member without an Archetype gets no tile.
            if (member.Archetype is var hero && hero == null)
                continue;

            var tile = AddHeroTile(hero, heroLayout);
            // A borrowed hero loses the bar only if the caller asks for it. A hero missing from
            // StartingLevels keeps the tile but gets no animation, as there is no level to start
            // from.
            if (member.IsBorrowedHero && borrowedHaveNoBar)
                tile.HideLevelBar();
            else if (DungeonCompletion.Instance.StartingLevels.TryGetValue(hero, out var before))
                tile.AnimateLevelUp(before, DungeonCompletion.FractionalLevel(hero), LevelBarTime, LevelBarTime);
        }
    }

    internal HeroCollectionItem AddHeroTile(Archetype hero, SceneObject parent)
    {
        var tile = HeroPrefab.Clone(parent);
        tile.Archetype = hero;
        return tile;
    }
}
