/*
 * Gives a combatant its own copy of each weapon that its cards name, found again by the shared
 * template. CreateWeapons fills the map and hands the copies' attachers to the body. GetWeapon
 * only reads the map, so a template asked for before that is logged as missing and yields null.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Combatant
{
    /// <summary>The combatant's own weapon for each weapon template that its cards name.</summary>
    private Dictionary<SceneObject, SceneObject> WeaponDictionary = [];

    public SceneObject? GetWeapon(SceneObject? template)
    {
        if (template == null)
            return null;
        if (WeaponDictionary.TryGetValue(template, out var weapon))
            return weapon;

        Log.Error($"Weapon prefab {template} not found for {this} :/");
        return null;
    }

    public void CreateWeapons()
    {
        var cards = _Deck
            .Append(GetLimitBreakCardPrefab())
            .Present()
            .Select(template => template.Get<Card>())
            .Concat(GetAllInChildren<ArchetypeAbilityPlayCard>().Select(ability => ability.Card));
        // Distinct is needed because cards can share a weapon: three cards with one sword template
        // give one copy, where a repeated key would make ToDictionary throw.
        WeaponDictionary = cards
            .Present()
            .Select(card => card.WeaponPrefab)
            .Present()
            .Distinct()
            .ToDictionary(template => template, CreateWeapon);

        // The copies stay in the map without a body, but they are attached only if Performer is
        // set before this call.
        if (Performer == null)
            return;

        var attachers = WeaponDictionary.Values.Select(weapon => weapon.Get<WeaponAttacher>()).Present();
        Performer.AttachWeapons(
            attachers.GroupBy(weapon => weapon.WeaponType).ToDictionary(kind => kind.Key, kind => kind.ToList())
        );
    }

    private SceneObject CreateWeapon(SceneObject template)
    {
        var hero = Archetype;
        if (hero == null)
            return template.Clone();

        // The map's key stays the template that the card names even when the hero swaps the
        // weapon, and the scale is looked up by that same template.
        return hero.GetReplacementWeapon(template)
            .Clone(prepare: weapon =>
            {
                if (weapon.TryGet(out WeaponAttacher? attacher))
                    attacher.ScaleModifier = hero.GetWeaponScale(template);
            });
    }
}
