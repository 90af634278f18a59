/*
 * Checks each Game part in the content and yields a message for each condition that fails, so one
 * part can report several problems and a complete one reports none.
 */
namespace Gauntlore.Content.Battle;

/// <summary>The battle copes with a missing part of its HUD, but without these it hangs or shows a wrong speed.</summary>
public sealed class BattleSceneRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content)
    {
        foreach (var (entry, game) in content.Parts<Game>())
        {
            var where = entry.Describe(game);
            if (
                game.MainCameraPrefab == null
                || !game.MainCameraPrefab.GetAllInChildren<Camera>().Exists(camera => camera.Has<GameCamera>())
            )
                yield return $"{where}: MainCameraPrefab has no battle camera, for which every action waits";
            if (game.CoinTossSequence == null)
                yield return $"{where}: no CoinTossSequence, so a fight between players would never start";
            // A missing speed button passes. One that exists needs a first child, and images that
            // are switched off count as well, since the check is for the total and not for what
            // shows.
            if (
                game.SpeedButton != null
                && (
                    game.SpeedButton.Children is not [var holder, ..]
                    || holder.GetAllInChildren<Image>(includeInactive: true).Count != Game.SpeedImages
                )
            )
                yield return $"{where}: the first child of SpeedButton must hold exactly {Game.SpeedImages} images";
        }
    }
}
