namespace Gauntlore.Content.Foundation;

/// <summary>The scenes that the game passes through. All that they need is persistent, so they hold nothing.</summary>
public static class BasicScenes
{
    public static SceneObject Startup => Scene("startup");
    public static SceneObject Empty => Scene("empty");
    public static SceneObject Reboot => Scene("eventsystem");
}
