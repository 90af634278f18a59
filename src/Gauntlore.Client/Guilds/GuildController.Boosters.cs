namespace Gauntlore.Client.Guilds;

// Members ask each other for feeder cards ("boosters"), give them for gift points, and open gift boxes with the points.
public sealed partial class GuildController
{
    /// <summary>The rewards of one gift box, in the order the content gives them.</summary>
    public List<Reward> GiftRewards => GetAll<Reward>();

    /// <summary>Asks the guild for boosters of one element; the request shows at once, and the wait starts.</summary>
    public void RequestBoosters(Card.ECardElement element)
    {
        if (PlayerGuild is not { } guild)
            return;
        var request = new GuildBoosterCardRequest
        {
            chatTimeStamp = Shop.Instance.ServerTimeSeconds * 1000,
            element = element,
            playerId = PlayerId,
        };
        guild.boosterCardRequests.Add(request);
        var item = new ChatItemBoosterRequest(request);
        BoosterRequestChatItems.Add(item);
        var page = OpenChat;
        if (page != null)
            page.AddChatBoosterRequest(item);

        Backend.Command(
            "guild_request_booster_card",
            new
            {
                guildId = guild.id,
                element = element.ToString(),
                chat_time_stamp = request.chatTimeStamp,
            },
            then: resp =>
            {
                request.id = resp.Text("id", "");
                Post("pull");
                QuestManager.OnRequestBoostersGuild(element);
            }
        );
        SecondsToNextRequest = secondsBetweenBoosterCardRequests;
    }

    /// <summary>Gives one of the player's feeder cards to a mate's request, for gift points by its rarity.</summary>
    public void DonateBooster(GuildBoosterCardRequest request, FeederCard card)
    {
        request.donations.Add(new GuildBoosterCardDonation(PlayerId, card.Id));
        PlayerGuild?.AddGiftPoints(PlayerId, GiftPointsFor(card.rarity));
        Player.RemoveFeederCard(card);
        BoosterDonationsLeft--;
        Backend.Command(
            "guild_donate_booster_card",
            new
            {
                guildId = PlayerGuild?.id ?? "",
                request_id = request.id,
                booster_id = card.Id,
            },
            then: _ =>
            {
                Post("pull");
                QuestManager.OnDonateBoostersGuild();
                Analytics.OnDonateBoosterCard(card);
            }
        );
    }

    /// <summary>Takes a finished request out of the chat; the server drops it once its cards are collected.</summary>
    public void DeleteBoosterRequest(GuildBoosterCardRequest request)
    {
        BoosterRequestChatItems.RemoveAll(item => ReferenceEquals(item.Request, request));
        var page = OpenChat;
        if (page == null)
            return;
        foreach (var row in page.GetAllInChildren<GuildBoosterRequestMessageUI>())
        {
            if (row.Item is { } shown && ReferenceEquals(shown.Request, request))
                row.Object.Destroy();
        }
    }

    /// <summary>
    /// Opens one gift box. The gift points stay as they are within the interval: a box only counts as collected, and
    /// the next needs the points of one box more. Until the server has answered, a read keeps the count the player
    /// has made: one answered before the command arrived would offer the opened box again.
    /// </summary>
    public void CollectBonusGift()
    {
        if (PlayerGuild is not { } guild)
            return;
        GiftCollections++;
        giftsOpening++;
        ReceivedRewardsManager.Instance.Clear(Giver);
        var rewards = GiftRewards;
        foreach (var reward in rewards)
            reward.GiveReward(Giver, isPurchase: false, analytics: true);
        if (GuildUI.HasInstance)
            GuildUI.Instance.GiveRewards(Giver);
        Backend.Command(
            "guild_collect_bonus_gift",
            new { rewards = rewards.ConvertAll(reward => reward.Id), guildId = guild.id },
            then: _ =>
            {
                giftsOpening--;
                QuestManager.OnCollectGiftBoxGuild();
                Analytics.OnCollectGiftBoxGuild();
            }
        );
    }

    /// <summary>Whether a gift box is ready: the interval's gift points fill one box more than have been opened.</summary>
    public bool IsGiftReady() =>
        PlayerGuild is { } guild
        && giftPointsRequiredForReward > 0
        && guild.GetGiftPoints(PlayerId) >= giftPointsRequiredForReward * (GiftCollections + 1);

    /// <summary>
    /// Takes the cards that mates have given to the player's own request into the player's stock, once: the donations
    /// are remembered as collected until the server's reply, so a read that lands before it does not hand them over again.
    /// </summary>
    /// <returns>The cards taken.</returns>
    public List<FeederCard> CollectBoosterDonations(GuildBoosterCardRequest request)
    {
        var registry = ConfigResourceManager.Instance;
        var taken = new List<FeederCard>();
        foreach (var donation in request.donations.Where(donation => !donation.collected))
        {
            donation.collected = true;
            collecting.Add(Key(request, donation));
            var card = registry.GetResource<FeederCard>(donation.boosterId);
            if (card != null)
                taken.Add(Player.AddFeederCard(card, notifyServer: false));
        }
        if (taken.Count == 0)
            return taken;
        var keys = request.donations.Select(donation => Key(request, donation)).ToList();
        Backend.Command(
            "guild_collect_booster_card_donation",
            new { guildId = PlayerGuild?.id ?? "" },
            then: _ =>
            {
                collecting.ExceptWith(keys);
                Analytics.OnCollectBoosterCardDonations(taken);
            }
        );
        return taken;
    }

    /// <summary>Donations handed over whose collection the server has not answered yet.</summary>
    private readonly HashSet<string> collecting = [];

    /// <summary>Gift boxes opened that the server has not answered yet.</summary>
    private int giftsOpening;

    private static string Key(GuildBoosterCardRequest request, GuildBoosterCardDonation donation) =>
        $"{request.id}/{request.donations.IndexOf(donation)}";

    /// <summary>A read of the guild that comes before the collection's reply still shows those donations as uncollected.</summary>
    private void KeepCollected(Guild guild)
    {
        if (collecting.Count == 0)
            return;
        foreach (var request in guild.boosterCardRequests)
        {
            for (var i = 0; i < request.donations.Count; i++)
            {
                if (collecting.Contains($"{request.id}/{i}"))
                    request.donations[i].collected = true;
            }
        }
    }
}
