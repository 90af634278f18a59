namespace Gauntlore.Client.Battle;

public sealed partial class Game
{
    /// <summary>The number is the time factor, so the one called X4 runs at three times the speed.</summary>
    public enum EGameSpeed
    {
        X1 = 1,
        X2 = 2,
        X4 = 3,
    }

    public const int SpeedImages = 4;

    /// <summary>Its first child holds four images: two that always show, and one more for each step up.</summary>
    public SceneObject? SpeedButton;

    public EGameSpeed GameSpeedMultiplier { get; set; } = EGameSpeed.X1;
    public float GameSpeed { get; private set; } = 1;

    /// <summary>For developers: used in place of <see cref="GameSpeed"/> when it is above 1.</summary>
    public float DebugGameSpeed { get; set; } = 1;

    /// <summary>The speed is remembered for each mode and each number of heroes on auto-play.</summary>
    public string SpeedKey { get; private set; } = "Speed";

    public void ToggleGameSpeed()
    {
        GameSpeedMultiplier = GameSpeedMultiplier == EGameSpeed.X4 ? EGameSpeed.X1 : GameSpeedMultiplier + 1;
        UpdateGameSpeed();
        LocalStore.Current.Set(SpeedKey, (int)GameSpeedMultiplier);
    }

    public void UpdateGameSpeed()
    {
        GameSpeed = (int)GameSpeedMultiplier;
        if (SpeedButton == null || SpeedButton.Children is not [var holder, ..])
            return;

        var images = holder.GetAllInChildren<Image>(includeInactive: true);
        if (images.Count == SpeedImages)
            foreach (var (index, image) in images.Index())
                image.Object.SetActive(index <= GameSpeed);
    }

    private void RecallGameSpeed()
    {
        if (DungeonFlow.HasInstance)
        {
            var automatic = Run.PlayerTeam.Members.Count(member => member.AutoPlay);
            SpeedKey = $"{Run.GameMode}{string.Concat(Enumerable.Repeat("AutoPlay", automatic))}Speed";
        }

        // A stored 0 would stop every battle for good.
        var stored = (EGameSpeed)LocalStore.Current.GetInt(SpeedKey);
        GameSpeedMultiplier = Enum.IsDefined(stored) ? stored : EGameSpeed.X1;
        UpdateGameSpeed();
    }
}
