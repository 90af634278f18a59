namespace Gauntlore.Client.Hub;

/// <summary>Shows what the player holds of a currency, counting up or down to each new amount.</summary>
public sealed class CurrencyCounter : Component
{
    private const float CountingSeconds = 0.5f;

    public Globals.ECurrency currency;
    public Label amount;

    /// <summary>Heard once as the amount starts to change, money earned or spent.</summary>
    public SoundClip? changeSound;

    /// <summary>Heard at a steady pace while the figure counts, however far it has to go.</summary>
    public SoundClip? tick;

    private int? target;
    private int shown;
    private float lastTick;

    // A new language groups the figure's thousands its own way.
    protected override void OnCreate() => LocalisationManager.Reworded += Reword;

    protected override void OnDestroy() => LocalisationManager.Reworded -= Reword;

    private void Reword()
    {
        if (target != null)
            Show(shown);
    }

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
        if (target != null)
        {
            SoundManager.PlayClip(changeSound);
            lastTick = Clock.UnscaledTime;
        }
        target = held;
        Show(from);
        Tween.Stop(Object, nameof(CurrencyCounter));
        Tween
            .Value(Object, 0, 1, CountingSeconds, done => Count((int)double.Lerp(from, held, done)))
            .Named(nameof(CurrencyCounter));
    }

    private void Count(int value)
    {
        if (value != shown)
            lastTick = SoundManager.Tick(tick, lastTick);
        Show(value);
    }

    private void Show(int value) => amount.Text = LocalisationManager.FormatCount(shown = value);
}
