using System.Globalization;

namespace Gauntlore.Client.Hub;

/// <summary>Shows what the player holds of a currency, counting up or down to each new amount.</summary>
public sealed class CurrencyCounter : Component
{
    private const float CountingSeconds = 0.5f;

    public Globals.ECurrency currency;
    public Label amount;

    private int? target;
    private int shown;

    protected override void Update()
    {
        var player = Session.Instance.Player;
        var held = currency switch
        {
            Globals.ECurrency.Gold => player.Gold,
            Globals.ECurrency.Gems => player.Gems,
            _ => player.Fragments,
        };
        if (held == target)
            return;

        var from = target == null ? held : shown;
        target = held;
        Show(from);
        Tween.Stop(Object, nameof(CurrencyCounter));
        Tween
            .Value(Object, 0, 1, CountingSeconds, done => Show((int)double.Lerp(from, held, done)))
            .Named(nameof(CurrencyCounter));
    }

    private void Show(int value) => amount.Text = (shown = value).ToString("N0", CultureInfo.InvariantCulture);
}
