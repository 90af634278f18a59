/*
 * Sends the player's bounty commands to the server and applies the replies. BeginBounty and
 * RefreshBounties end by rebuilding the board, while CollectBounty hands its reply to the
 * PayCollection coroutine, which passes each reward container to Give. Give pays a container
 * directly, loads its card first, or goes to GiveDrawn when the server has drawn an item from a
 * random set. What is won and what is paid come from the replies, and local values only decide
 * whether to ask. The commands share the lists and the notification helpers of the rest of
 * BountyManager.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Modes;

// What the player asks of the server: to send heroes, to collect, to refresh the offer and to raise a bonus by video.
public sealed partial class BountyManager
{
    /// <summary>
    /// The two giver names are handed down to the reward calls, so that a bounty's guaranteed part
    /// and its bonus can be told apart there.
    /// </summary>
    public const string GuaranteedGiver = "bounties";
    public const string BonusGiver = "bounties_bonus";

    /// <summary>Sends the chosen heroes on a bounty; the board is read again once the server has them.</summary>
    public void BeginBounty(string bountyId, List<Archetype> heroes, Action answered)
    {
        var data = new Bounty.BeginBountyData
        {
            bountyId = bountyId,
            archetypeIds = heroes.ConvertAll(hero => hero.Id),
        };
        Backend.Command(
            "begin_bounty",
            new { begin_bounty_data = data },
            then: _ =>
            {
                FrontEnd.Instance.teamOrderWindow.Close();
                Rebuild();
                // Looked up after the rebuild for its duration only. A bounty that is not
                // configured gets no notification, but the callback, the onboarding event and the
                // quest progress still follow.
                var bounty = GetBounty(bountyId);
                if (bounty != null)
                    Schedule(bountyId, "DAILY_LOGIN_BOUNTIES_NOTIFICATION_01", bounty.DurationSeconds);
                answered();
                OnboardingManager.SendEvent("Dispatch");
                QuestManager.OnBountyStarted(bountyId, heroes);
            },
            overlay: true
        );
    }

    /// <summary>
    /// The reply is paid out by a coroutine because a card may have to be loaded before it can be
    /// given, which can take more than one frame.
    /// </summary>
    public void CollectBounty(string bountyId) =>
        Backend.Command(
            "complete_bounty",
            new { bountyId },
            then: resp => ConnectingUI.Instance.HoldWhile(this, PayCollection(bountyId, resp)),
            overlay: true
        );

    /// <summary>
    /// Pays the bonus, then the guaranteed reward, as the server chose them. A card that lies in a bundle of its own is
    /// loaded first, so that it is given with the record that the server made for it.
    /// </summary>
    public IEnumerator PayCollection(string bountyId, JsonNode resp)
    {
        OnboardingManager.SendEventToAll("CollectBounty");
        // BeginBounty filed the finishing notification under the bounty's id, so the same id
        // removes it here.
        Unschedule(bountyId);
        // Keys missing from the reply fall back to defaults, and an id that is missing or unknown
        // to the registry leaves its list empty, so that part is not paid.
        var guaranteedId = resp.Get("guaranteedRewardContainerId", "");
        var bonusId = resp.Get("bonusRewardContainerId", "");
        var isBonusRandom = resp.Get("isBonusRandom", false);
        var drawn = resp.Get("bonusRandomRewardId", "");
        var cards = resp.Get<List<Card.CardPersistence>>("cardsGiven", []);

        var registry = ConfigResourceManager.Instance;
        List<RewardContainer> guaranteed = [];
        var given = guaranteedId != "" ? registry.GetResource<RewardContainer>(guaranteedId) : null;
        if (given != null)
            guaranteed.Add(given);
        List<RewardContainer> bonus = [];
        var won = bonusId != "" ? registry.GetResource<RewardContainer>(bonusId) : null;
        if (won != null)
            bonus.Add(won);

        // The drawn id goes along when either the reply or the container says that the bonus is
        // random. Otherwise null tells Give to pay the container as it stands.
        foreach (var container in bonus)
            yield return Give(
                container,
                BonusGiver,
                isBonusRandom || container.IsRandomRewardSet ? drawn : null,
                cards
            );
        foreach (var container in guaranteed.Where(container => !container.IsRandomRewardSet))
            yield return Give(container, GuaranteedGiver, null, cards);

        if (guaranteed.Count > 0 && BountiesUI.HasInstance)
            BountiesUI.Instance.ShowRewards(guaranteed, bonus);
        Analytics.OnCompleteBounty(bountyId);

        // The heroes are found through the bounty's entry in ActiveBounties, so that entry must
        // still be there. If Apply replaced the list with one lacking it before this point, the
        // quest would be told of no heroes.
        var heroes = ActiveBounties
            .Where(entry => entry.bountyId == bountyId)
            .SelectMany(entry => entry.archetypeIds)
            .Select(id => Player.Archetypes.Find(hero => hero.Id == id))
            .Present()
            .ToList();
        QuestManager.OnBountyCompleted(bountyId, heroes);
    }

    /// <summary>
    /// A drawn id takes precedence over the container's own kind. The server's card records are
    /// passed on wherever a card may be given, and a container that is not a card gets null for
    /// them.
    /// </summary>
    private static IEnumerator Give(
        RewardContainer container,
        string giver,
        string? drawn,
        List<Card.CardPersistence> cards
    )
    {
        if (drawn != null)
        {
            var set = container.randomRewardSet;
            if (set == null)
            {
                Log.Error($"Bounty reward {container.Id} holds no random reward set");
                yield break;
            }
            yield return GiveDrawn(set, container.quantity, drawn, giver, cards);
        }
        else if (container.IsOnDemandCard)
        {
            // An iterator cannot have ref or out parameters, so a one-element array carries the
            // loaded card back from LoadCard.
            var card = new Card?[1];
            yield return LoadCard(container.onDemandCard, card);
            var loaded = card[0];
            if (loaded != null)
                RewardContainer.GiveRewardCard(loaded, giver, container.quantity, cards);
        }
        else
            container.GiveReward(giver, isPurchase: false, addedCards: container.IsCard ? cards : null);
    }

    private static IEnumerator GiveDrawn(
        RandomRewardSet set,
        int quantity,
        string drawn,
        string giver,
        List<Card.CardPersistence> cards
    )
    {
        var registry = ConfigResourceManager.Instance;
        switch (set.RewardSet)
        {
            case RandomRewardSet.RewardSetType.BattleCard:
                // The registry is tried first, and only a card it does not hold is looked for
                // among the on-demand resources and loaded.
                var card = new Card?[1] { registry.GetResource<Card>(drawn) };
                if (card[0] == null)
                    yield return LoadCard(registry.GetOnDemandResources<Card>().Find(r => r.Id == drawn), card);
                var found = card[0];
                // The amounts multiply: a set quantity of 5 in a container of 2 gives 10 cards.
                if (found != null)
                    RewardContainer.GiveRewardCard(found, giver, set.Quantity * quantity, cards);
                else
                    Log.Error($"Bounty bonus card {drawn} is not in the game");
                break;
            case RandomRewardSet.RewardSetType.BoosterCard:
                var feeder = registry.GetResource<FeederCard>(drawn);
                if (feeder != null)
                    RewardItems.GiveFeederCard(giver, feeder, set.Quantity * quantity, notifyServer: false);
                break;
            default:
                var material = registry.GetResource<CraftingMaterial>(drawn);
                // Here the container's quantity is the number of gifts, not a factor: 2 with a set
                // quantity of 5 makes two gifts of 5 each.
                if (material != null)
                    for (var i = 0; i < quantity; i++)
                        RewardItems.GiveMaterial(giver, material, set.Quantity);
                break;
        }
    }

    /// <summary>Loads a card that lies in a bundle of its own into <paramref name="card"/>, or leaves it empty.</summary>
    private static IEnumerator LoadCard(OnDemandConfigResource? resource, Card?[] card)
    {
        if (resource == null)
            yield break;
        yield return resource.Load(Session.Current);
        if (resource.GetReference() is var loaded && loaded != null && loaded.TryGet(out Card? found))
            card[0] = found;
    }

    /// <summary>A new offer for gems. Without gems it sends the player to the shop; taps while one is on its way count once.</summary>
    public void RefreshBounties(Action? onRefreshed = null)
    {
        if (IsRefreshing)
            return;

        // Without tuning the price is 0 and the gem check lets the request through. The price only
        // decides whether to ask the server.
        var price = BountyLoot.HasInstance ? BountyLoot.Instance.RefreshBountiesCost : 0;
        if (Player.Gems < price)
        {
            Shop.OfferGems("bounties");
            return;
        }

        IsRefreshing = true;
        Backend.Command(
            "refresh_bounties",
            validate: resp =>
            {
                // Lowered while the reply is being judged, so a refusal also lets the player ask
                // again.
                IsRefreshing = false;
                return resp.Get("success", false);
            },
            then: resp =>
            {
                // The server's figure is what is paid: with a local price of 50 and a reply of 40,
                // 40 gems go. A reply without the key costs nothing.
                var paid = resp.Get("gemsDeducted", 0);
                Player.Pay(Globals.ECurrency.Gems, paid);
                Rebuild();
            },
            overlay: onRefreshed != null
        );
    }

    /// <summary>The video's reward: the bonus of the bounty whose heroes were being chosen rises.</summary>
    public void OnIncentivisedVideoWatched()
    {
        // Read before the command goes out and held by the callback, so the watched video is
        // recorded for this bounty even if the board's choice changes meanwhile.
        var bountyId = BountiesUI.HasInstance ? BountiesUI.Instance.BonusLootVideoBountyId : "";
        if (string.IsNullOrEmpty(bountyId))
            return;

        Backend.Command(
            "watch_incentivised_video",
            new { bountyId },
            then: _ =>
            {
                BountyIdsWithBonusVideoWatched.Add(bountyId);
                if (BountiesUI.HasInstance)
                    BountiesUI.Instance.AddBonusVideoPercentage();
                QuestManager.OnBonusLootActivated();
                Analytics.OnBountiesAdEnds();
            }
        );
    }
}
