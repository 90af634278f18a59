namespace Gauntlore.Client.Hud;

/// <summary>The words of a floating text, which put their kind's sign before a number: "-56" for a hit, "+20" for a heal.</summary>
public sealed class FloaterWords : Label
{
    public string Sign = "";

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public override string Text
    {
        get => base.Text;
        set => base.Text = value is [>= '0' and <= '9', ..] ? Sign + value : value;
    }
}
