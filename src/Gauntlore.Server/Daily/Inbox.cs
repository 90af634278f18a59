using Gauntlore.Server.Sessions;

namespace Gauntlore.Server.Daily;

/// <summary>
/// The server's letters to a player: a welcome gift when the account is made, which must be collected within a week.
/// Reading and collecting are the player's own; a gift is paid here, once, and goes from the inbox when collected or
/// when it expires.
/// </summary>
public static class Inbox
{
    private const int Generic = 0;
    private const int Gift = 1;
    private const long WelcomeGiftLasts = 7 * 24 * 3600;

    public sealed class Letter
    {
        public string id = "";
        public string title = "";
        public string text = "";
        public int messageType;
        public Dictionary<string, int> rewards = [];
        public List<string> platforms = [];

        /// <summary>When it goes, in seconds since 1970; 0 for never.</summary>
        public long expiresAt;
        public bool read;
    }

    /// <summary>What a new player finds: a gift from the town, which expires.</summary>
    public static Letter WelcomeGift(long now) =>
        new()
        {
            id = "welcome-gift",
            title = "MAIL_WELCOME_GIFT_TITLE",
            text = "MAIL_WELCOME_GIFT_TEXT",
            messageType = Gift,
            rewards = new() { ["gold"] = 500, ["gems"] = 20 },
            expiresAt = now + WelcomeGiftLasts,
        };

    /// <summary>Sends a letter; one that holds rewards is a gift, whatever its type.</summary>
    public static void Send(Call call, Letter letter)
    {
        if (letter.rewards.Count > 0)
            letter.messageType = Gift;
        else if (letter.messageType == Gift)
            letter.messageType = Generic;
        call.Rows<Letter>().Set(letter.id, letter);
    }

    [On]
    private static void Welcome(Call call, PlayerCreated created) => Send(call, WelcomeGift(call.Now));

    [Get("v1/inbox/get")]
    private static List<object> Get(Call call) =>
        [
            .. Current(call)
                .Select(letter => new
                {
                    letter.id,
                    letter.title,
                    letter.text,
                    letter.messageType,
                    letter.rewards,
                    letter.platforms,
                    secondsLeft = letter.expiresAt == 0 ? 0 : letter.expiresAt - call.Now,
                    letter.read,
                }),
        ];

    [Post("v1/inbox/markasread")]
    private static object MarkAsRead(Call call, string message)
    {
        var letter = Held(call, message);
        letter.read = true;
        call.Rows<Letter>().Set(letter.id, letter);
        return new { };
    }

    [Post("v1/inbox/collect")]
    private static object Collect(Call call, string message)
    {
        var letter = Held(call, message);
        call.Require(letter.rewards.Count > 0, "The letter holds nothing to collect");
        var profile = call.Profile;
        foreach (var (kind, amount) in letter.rewards)
        {
            call.Require(amount >= 0, "A gift takes nothing away");
            if (kind == "gold")
                (profile.gold, profile.totalGoldEarned) = (profile.gold + amount, profile.totalGoldEarned + amount);
            else if (kind == "gems")
                (profile.gems, profile.totalGemsEarned) = (profile.gems + amount, profile.totalGemsEarned + amount);
        }
        call.Rows<Letter>().Remove(letter.id);
        return new { };
    }

    /// <summary>A letter of this player's that has not expired; anything else is refused.</summary>
    private static Letter Held(Call call, string id)
    {
        var letter = call.Rows<Letter>().Find(id);
        if (letter == null || HasExpired(call, letter))
            throw new Refusal("No such letter");
        return letter;
    }

    private static IEnumerable<Letter> Current(Call call) =>
        call.Rows<Letter>().All().Values.Where(letter => !HasExpired(call, letter));

    private static bool HasExpired(Call call, Letter letter) => letter.expiresAt != 0 && letter.expiresAt <= call.Now;
}
