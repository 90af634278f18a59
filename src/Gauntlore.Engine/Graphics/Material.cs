namespace Gauntlore.Engine;

/// <summary>A shading and the named values that it reads. Values of other names are kept, and change nothing.</summary>
public sealed class Material : Asset
{
    public const string TintName = "_Color";
    public const string TextureName = "_MainTex";

    public Shading Shading;
    public Texture? Texture;

    /// <summary>See-through materials are drawn from low orders to high, and within one order from far to near.</summary>
    public int Order;

    /// <summary>Drawn over everything else that its camera sees.</summary>
    public bool OnTop;
    public bool Fogged = true;

    [Authored]
    private List<NamedValue> values = [new() { Name = TintName, Value = Vector4.One }];

    /// <summary>The tint; its alpha fades the whole.</summary>
    public Color Color
    {
        get => GetColor(TintName);
        set => SetColor(TintName, value);
    }

    /// <summary>A colour laid over the lit surface, by as much as its alpha.</summary>
    public Color Flash
    {
        get => GetColor("_Flash");
        set => SetColor("_Flash", value);
    }

    /// <summary>The width of a toon outline: 1 is the usual, 0 is none.</summary>
    public float Outline
    {
        get => GetFloat("_Outline", 1);
        set => SetFloat("_Outline", value);
    }

    public float Desaturation
    {
        get => GetFloat("_Desaturation", Shading == Shading.Desaturated ? 1 : 0);
        set => SetFloat("_Desaturation", value);
    }

    public bool IsSeeThrough =>
        OnTop
        || Shading is Shading.Alpha or Shading.Additive or Shading.Siphon
        || (Shading != Shading.Water && Color.A < 0.995f);

    public Material Copy() =>
        new()
        {
            Name = Name,
            Shading = Shading,
            Texture = Texture,
            Order = Order,
            OnTop = OnTop,
            Fogged = Fogged,
            values = values.ConvertAll(v => new NamedValue { Name = v.Name, Value = v.Value }),
        };

    public bool Has(string name) => Find(name) != null;

    public Vector4 GetVector(string name) => Find(name)?.Value ?? default;

    public void SetVector(string name, Vector4 value)
    {
        if (Find(name) is { } known)
            known.Value = value;
        else
            values.Add(new NamedValue { Name = name, Value = value });
    }

    public Color GetColor(string name) => Color.From(GetVector(name));

    public void SetColor(string name, Color color) => SetVector(name, color.Vector);

    public float GetFloat(string name, float otherwise = 0) => Find(name)?.Value.X ?? otherwise;

    public void SetFloat(string name, float value) => SetVector(name, new(value, 0, 0, 0));

    /// <summary>How far the named texture is scrolled, in its own widths and heights.</summary>
    public Vector2 GetOffset(string name) => GetVector(name).AsVector2();

    public void SetOffset(string name, Vector2 offset) => SetVector(name, new(offset, 0, 0));

    private NamedValue? Find(string name)
    {
        foreach (var value in values)
            if (value.Name == name)
                return value;
        return null;
    }

    private sealed class NamedValue
    {
        public string Name = "";
        public Vector4 Value;
    }
}
