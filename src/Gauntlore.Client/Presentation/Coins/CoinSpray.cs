namespace Gauntlore.Client.Presentation;

/// <summary>The coins that leap out of a monster that gives gold: one for each unit of each digit of the amount.</summary>
public sealed partial class CoinSpray : Component
{
    private const int CoinsPerClink = 6;

    /// <summary>One for each denomination, the largest first.</summary>
    public SceneObject[] coinPrefabs = [];
    public SoundClip? soundEffect;
    public float MinTime = 0.3f;
    public float MaxTime = 0.6f;
    public float MinSpread = 2;
    public float MaxSpread = 5;

    /// <summary>In radians.</summary>
    public float MaxSpin = 15;
    public float SpinFade = 1;
    public float ArcAmount = 1;
    public float MaxArcAmount = 2;
    public int NumBounces = 3;
    public float BounceTime = 0.5f;
    public float DisappearTime = 1.5f;
    public float BounceHeight = 0.5f;
    public float BounceDiminish = 4;
    public float BounceDistScale = 1;

    /// <summary>In turns.</summary>
    public float BounceSpin = 5;

    /// <summary>Big coins are changed for small ones until there are this many.</summary>
    public int MinDesiredCoins;

    /// <summary>The amount when none is given.</summary>
    public int numCoins;

    private readonly List<Coin> Coins = [];
    private readonly List<SceneObject> CoinsToGenerate = [];
    private SceneObject? parentAttachment;

    protected override void LateUpdate()
    {
        FollowAttachment();
        if (CoinsToGenerate.Count > 0)
            EmitOne();

        for (var i = Coins.Count - 1; i >= 0; i--)
        {
            if (Coins[i].Update(this))
                continue;
            Coins[i].Destroy();
            Coins.RemoveAt(i);
        }

        if (Game.HasInstance && Coins.Count == 0 && CoinsToGenerate.Count == 0)
            Object.Destroy();
    }

    public void Spray() => Spray(null, numCoins);

    public void Spray(SceneObject? attachment, int value)
    {
        parentAttachment = attachment;
        FollowAttachment();

        var counts = CountCoins(value);
        for (var place = counts.Count - 1; place >= 0; place--)
            CoinsToGenerate.AddRange(Enumerable.Repeat(coinPrefabs[^(place + 1)], counts[place]));
        Clink();
    }

    /// <summary>How many of each denomination, the smallest first. Too long an amount keeps its highest digits.</summary>
    private List<int> CountCoins(int value)
    {
        List<int> digits = [];
        for (; value > 0; value /= 10)
            digits.Add(value % 10);
        digits = [.. digits.TakeLast(coinPrefabs.Length)];

        for (var place = digits.Count - 1; place > 0; place--)
            while (digits[place] > 0 && digits.Sum() < MinDesiredCoins)
                (digits[place], digits[place - 1]) = (digits[place] - 1, digits[place - 1] + 10);
        return digits;
    }

    private void FollowAttachment()
    {
        if (parentAttachment != null)
            Object.Position = parentAttachment.Position;
    }

    private void EmitOne()
    {
        var index = LooksRng.Range(0, CoinsToGenerate.Count);
        Coins.Add(new Coin(this, CoinsToGenerate[index], Object));
        CoinsToGenerate.RemoveAt(index);
        if (CoinsToGenerate.Count % CoinsPerClink == 0)
            Clink();
    }

    private void Clink() => Performer.PlaySound(soundEffect, Object.Position, 0);
}
