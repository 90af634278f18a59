namespace Gauntlore.Engine.UI;

/// <summary>Keeps at most one of the active toggles that name it switched on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>The chosen toggle may be switched off, leaving none.</summary>
    public bool AllowNone;

    public IEnumerable<Toggle> Members => World.Get<UISystem>().Toggles.Where(toggle => toggle.Group == this);

    public Toggle? Chosen => Members.FirstOrDefault(toggle => toggle.IsOn);

    /// <summary>Answers a member's change, and gives the state that member must have.</summary>
    internal bool Settle(Toggle changed)
    {
        if (!changed.IsOn)
            return !AllowNone && Chosen == null;

        foreach (var other in Members.Where(toggle => toggle != changed).ToArray())
            other.IsOn = false;
        return true;
    }
}
