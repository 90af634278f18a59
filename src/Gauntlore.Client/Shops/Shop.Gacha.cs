using System.Globalization;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Shops;

// The gacha boxes that the server has on offer, built when a screen is there to show them, and the draw from one.
public sealed partial class Shop
{
    /// <summary>The boxes that the shop can put up, by their config ids.</summary>
    public List<GachaBox> gachaBoxes = [];

    /// <summary>Builds a box for each state of the last read, and forgets the states.</summary>
    public void InstantiateGachaBoxes()
    {
        if (GachaBoxData == null)
            return;

        foreach (var box in ActiveGachaBoxes)
            box.Object.Destroy();
        ActiveGachaBoxes.Clear();
        foreach (var (id, data) in GachaBoxData)
        {
            var template = gachaBoxes.Find(box => box.Id == id);
            if (template == null)
                continue;

            var box = template.Clone(Object);
            box.SetItems(data);
            ActiveGachaBoxes.Add(box);
        }
        GachaBoxData = null;
    }

    /// <summary>The box's countdown, pulsing in its last minutes; empty below the fame gate or once run out.</summary>
    public string GetGachaBoxTimeRemaining(string boxId)
    {
        if (
            Session.Instance.Player.FameLevel < requiredFameLevelForCardsDownload
            || !ActiveGachaBoxTimers.TryGetValue(boxId, out var seconds)
            || seconds < 1
        )
            return "";

        var alpha =
            seconds < minutesBeforeFlashGachaTimer * 60L
                ? MathF.Sin(2 * MathF.PI * Clock.UnscaledTime) * 0.5f + 0.5f
                : 1;
        var digits = ((int)(Math.Clamp(alpha, 0, 1) * 255)).ToString("X2", CultureInfo.InvariantCulture);
        return $"<alpha=#{digits}>{TimeLeft.Digits(seconds)}";
    }

    /// <summary>Whether the wishing well's pending box holds the card, before the boxes are built.</summary>
    public bool IsCardAvailableInWishingWell(Card card)
    {
        if (GachaBoxData is not { Count: > 0 })
            return false;
        var cards = GachaBoxData
            .Values.Select(data => data.items)
            .FirstOrDefault(items => items?.ContainsKey("cards") == true);
        return cards != null
            && gachaBoxes.Exists(box =>
                box.cardItems.Exists(item => item.card == card && cards["cards"].ContainsKey(item.Id))
            );
    }

    /// <summary>Asks the server to draw from the box; too few gems are told where gems are won.</summary>
    public void OpenGachaBox(GachaBox box, Action<List<string>, List<Card.CardPersistence>> onComplete, Action onFail)
    {
        var name = box.Object.Name.Replace("(Clone)", "");
        Analytics.OnNavAction("store", "gacha_box", NavActionOrigin, "start_purchase " + name);
        if (Session.Instance.Player.Gems < box.dipPrice)
        {
            OfferGemsHere();
            onFail();
            return;
        }

        Backend.Command(
            "open_gacha_box",
            new { box = box.Id },
            validate: resp => Drawn(box, name, resp, onComplete),
            overlay: true
        );
    }

    private bool Drawn(
        GachaBox box,
        string name,
        JsonNode resp,
        Action<List<string>, List<Card.CardPersistence>> onComplete
    )
    {
        if (!Backend.Agrees(resp, "gems", box.dipPrice))
            return false;

        var added = resp.Items("added_cards").Select(card => card.As<Card.CardPersistence>()).ToList();
        var player = Session.Instance.Player;
        player.Pay(Globals.ECurrency.Gems, box.dipPrice);

        ActiveGachaBoxTimers.Clear();
        var states = resp.Has("activeGachaBoxes")
            ? resp.Object("activeGachaBoxes")
                .ToDictionary(entry => entry.Key, entry => entry.Value.As<GachaBox.GachaBoxData>())
            : [];
        foreach (var active in ActiveGachaBoxes)
        {
            var state = states.GetValueOrDefault(active.Id);
            active.SetItems(state);
            if (state != null && !(state.inProgress && state.items is not { Count: > 0 }))
                ActiveGachaBoxTimers[active.Id] = state.secondsRemaining;
        }

        Analytics.OnNavAction("store", "gacha_box", NavActionOrigin, "complete_purchase " + name);
        onComplete([.. resp.Items("items").Select(id => (string)id!)], added);
        return true;
    }
}
