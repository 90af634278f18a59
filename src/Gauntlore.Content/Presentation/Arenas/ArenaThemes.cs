using System.Runtime.CompilerServices;

namespace Gauntlore.Content.Presentation;

/// <summary>Looks that a dungeon can give its arena, and that a great spell throws over any of them.</summary>
public static class ArenaThemes
{
    /// <summary>Miners' lamps, for the crypt.</summary>
    public static EnvironmentTheme Lamplight =>
        Theme(Mood.Embers, sun: 0xffd9a0, haze: 0x3a2018, fog: (22, 44), lamp: Palette.Fire.Light);

    /// <summary>A clear night, for the heights.</summary>
    public static EnvironmentTheme Starlight =>
        Theme(Mood.Night, sun: 0xa8b4f0, haze: 0x38346c, fog: (24, 90), lamp: Palette.Spirit.Light);

    /// <summary>The arena goes dark, and the field glows in the element's colour.</summary>
    public static EnvironmentTheme Of(Card.ECardElement element)
    {
        Shade shade = element;
        var gloom = new Mood
        {
            Sun = Color.Lerp(shade.Light, Color.Grey, 0.45f),
            Haze = shade.Dimmed(0.55f).Dark,
            FogStart = 13,
            FogEnd = 36,
        };
        return Template<EnvironmentTheme>(
            theme =>
            {
                theme.Take(gloom, shade.Light, 0.8f);
                theme.OverrideDirectionalLight = theme.OverrideFog = true;
            },
            $"{element} theme"
        );
    }

    public static EnvironmentTheme Take(this EnvironmentTheme theme, Mood mood, Color lamp, float lampStrength)
    {
        (theme.PointLightColor, theme.PointLightIntensity) = (lamp, lampStrength);
        (theme.DirectionalLightColor, theme.DirectionalLightIntensity) = (mood.Sun, 1);
        theme.FastFogColor = theme.FastFogBackgroundColor = mood.Haze;
        theme.GlobalFogColor = theme.GlobalFogBackgroundColor = mood.Haze;
        (theme.FastFogStartDist, theme.FastFogEndDist) = (mood.FogStart, mood.FogEnd);

        var fog = mood.ToHeightFog();
        (theme.GlobalFogStartDistance, theme.GlobalFogDensity) = (fog.StartDistance, fog.Density);
        (theme.GlobalFogHeight, theme.GlobalFogHeightScale) = (fog.Height, fog.HeightScale);
        return theme;
    }

    /// <summary>A dungeon's theme: a mood under another sun and haze, its fog drawn in or out, and a faint lamp.</summary>
    private static EnvironmentTheme Theme(
        Mood mood,
        int sun,
        int haze,
        (float Start, float End) fog,
        Color lamp,
        [CallerMemberName] string name = ""
    )
    {
        var lit = mood with { Sun = Color.Hex(sun), Haze = Color.Hex(haze), FogStart = fog.Start, FogEnd = fog.End };
        return Template<EnvironmentTheme>(theme => theme.Take(lit, lamp, 0.25f), name);
    }
}
