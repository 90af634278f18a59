namespace Gauntlore.Client.Guilds;

/// <summary>A guild's crest: a border picture, a tinted background and an icon, each chosen from the hub's lists.</summary>
public sealed class GuildCrest : Component
{
    public Image bg;
    public Image bgBorder;
    public Image icon;

    /// <summary>Draws the crest from three indices, each kept within its list.</summary>
    /// <remarks>Callers pass other guilds' stored values, which a shorter list of crests may no longer hold.</remarks>
    public void Set(int bg_i, int bg_color_i, int icon_i)
    {
        if (!GuildUI.HasInstance)
            return;
        var hub = GuildUI.Instance;
        if (hub.crestBackgroundBorders.Count > 0)
            bgBorder.Sprite = hub.crestBackgroundBorders[Within(bg_i, hub.crestBackgroundBorders.Count)];
        if (hub.crestBackgroundColours.Count > 0)
            bg.Color = hub.crestBackgroundColours[Within(bg_color_i, hub.crestBackgroundColours.Count)];
        if (hub.crestIcons.Count == 0)
            return;

        var picture = hub.crestIcons[Within(icon_i, hub.crestIcons.Count)];
        if (picture.IsLoaded)
            icon.Sprite = picture.GetReference();
        else
            Log.Error("OnDemandReference is not loaded for guid crest");
    }

    /// <summary>Draws a guild's crest, its indices clamped to the lists the hub holds.</summary>
    public Guild Guild
    {
        set
        {
            if (!GuildUI.HasInstance)
                return;
            var hub = GuildUI.Instance;
            Set(
                Within(value.crestBG, hub.crestBackgrounds.Count),
                Within(value.crestBGColor, hub.crestBackgroundColours.Count),
                Within(value.crestIcon, hub.crestIcons.Count)
            );
        }
    }

    private static int Within(int index, int count) => Math.Clamp(index, 0, Math.Max(0, count - 1));
}
