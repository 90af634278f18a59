namespace Gauntlore.Client.Effects;

public static class CardLevelUpExtensions
{
    /// <summary>Levels every levelled component of the object itself.</summary>
    public static void ComputeLevelValues(this SceneObject holder, int level)
    {
        foreach (var levelled in holder.GetAll<ICardLevelUp>())
            levelled.ComputeLevelValues(level);
    }
}
