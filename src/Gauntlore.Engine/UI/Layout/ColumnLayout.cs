namespace Gauntlore.Engine.UI;

/// <summary>Lines children up from top to bottom.</summary>
public sealed class ColumnLayout : LineLayout
{
    private protected override int MainAxis => 1;
}
