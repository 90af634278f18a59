using System.Globalization;

namespace Gauntlore.Rules;

/// <summary>Grows a base value by a·n² + b·n over n levels, summed step by step so that single steps can be overridden.</summary>
public class LevelCurve
{
    public sealed class OverrideDictionary : Dictionary<int, float>;

    public string category = "";
    public float a;
    public float b;
    public OverrideDictionary overrides = [];

    /// <param name="level">The level wanted; below 1 no step is taken.</param>
    /// <param name="value">The base value.</param>
    /// <param name="global">The global curve of this curve's category, which adds to its coefficients and overrides.</param>
    public float Compute(int level, float value, LevelCurve? global)
    {
        var (square, linear) = global == null || global == this ? (a, b) : (a + global.a, b + global.b);
        for (var k = 0; k < level; k++)
        {
            var overridden =
                overrides.TryGetValue(k, out var step) || global?.overrides.TryGetValue(k, out step) == true;
            value += overridden ? step : square + (linear + (square + square) * k);
        }

        return level == 0 ? value + overrides.GetValueOrDefault(0) : value;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{category}: a={a} b={b}");
}
