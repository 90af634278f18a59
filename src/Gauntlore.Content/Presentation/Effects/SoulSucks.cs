namespace Gauntlore.Content.Presentation;

/// <summary>What a body clones, once for each enemy, on the event "SuckSoul".</summary>
public static class SoulSucks
{
    public static SoulSucker Sucker =>
        Template<SoulSucker>(sucker =>
        {
            (sucker.Width, sucker.Speed, sucker.TwistHeight) = (0.8f, 1.1f, 0.5f);
            sucker.Twister = new SceneObject("Twister", sucker.Object);
            sucker.Twister.Comet(Palette.Spirit, 0.8f);
        });
}
