namespace Gauntlore.Engine.UI;

/// <summary>Lines children up from left to right.</summary>
public sealed class RowLayout : LineLayout
{
    private protected override int MainAxis => 0;
}
