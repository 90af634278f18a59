namespace Gauntlore.Content.Presentation;

/// <summary>How a monster is introduced, when the story asks for it: it drops in, close up, and the ground shakes.</summary>
public static class Entrances
{
    public static void AddTo(Performer body)
    {
        var closeUp = new CustomCameraBundle
        {
            CameraPrefab = BattleCameras.Intro,
            AnimState = BattleCameras.OnMonster,
            BlendIn = 0.3f,
            BlendOut = 0.5f,
        };
        body.Object.Add(
            new IntroAction
            {
                Enabled = false,
                CustomCameras = [body.Object.Add(closeUp)],
                Props =
                {
                    ["Landing"] = new() { PropPrefab = Bursts.Shout(Essence.Stone), SoundEffect = Sfx.HeavyHit },
                },
                EventRouting =
                [
                    At(0, "customcamera blendin 0"),
                    At(0.45f, "EnableProp Landing"),
                    At(2, "customcamera blendout"),
                ],
            }
        );
    }

    /// <summary>An entrance hears "Begin" twice.</summary>
    private static EventRouteItem At(float seconds, string name) =>
        new()
        {
            InEvent = "Begin",
            OutEvent = name,
            Delay = seconds,
            OneOff = true,
        };
}
