/*
 * Gives the shared Globals object its references to reward templates, effects and icons, and
 * offers three materials beside them. The references are instance fields, so reading them takes a
 * Globals instance, and the lists start empty while the single references stay unset until
 * something assigns them. The materials are static and need no instance: each is declared through
 * Shared, which wraps its settings in a WorldLocal, and is read through a property that returns
 * the Value of that wrapper.
 */
namespace Gauntlore.Client.Foundation;

// Each feature's content fills in the templates and icons that are its own.
public sealed partial class Globals
{
    public sealed class ElementalPreviewableEvoMaterialIcons
    {
        public List<Sprite> icons = [];
    }

    /// <summary>
    /// Takes the default desaturation of 0; here the shading mode is what sets this material apart
    /// from the two below.
    /// </summary>
    private static readonly WorldLocal<Material> diffuseDesaturation = Shared(
        "DesaturationDiffuse",
        Shading.Desaturated
    );
    /// <summary>
    /// Uses the same shading as the material below, so only the name and the desaturation of 1 tell
    /// them apart.
    /// </summary>
    private static readonly WorldLocal<Material> uiDesaturation = Shared(
        "desaturation-UI",
        Shading.Alpha,
        desaturation: 1
    );
    private static readonly WorldLocal<Material> uiETC1 = Shared("UI-ETC1", Shading.Alpha);

    /// <summary>
    /// Indexing with an object that has no mapping throws, so look entries up with TryGetValue.
    /// </summary>
    public Dictionary<SceneObject, SceneObject> pcPrefabMappings = [];
    public List<SceneObject> rewardUIPrefabs = [];
    public List<Sprite> rewardUISprites = [];
    public List<Sprite> rewardSmallIcons = [];
    public List<Sprite> rewardRarityIcons = [];
    public List<Sprite> cardRewardRarityIcons = [];
    public List<Sprite> feederCardSmallIcons = [];
    public List<Sprite> previewableElementSpecificHeroRuneIcons = [];
    public List<Sprite> previewableEvoMaterialIcons = [];
    /// <summary>
    /// One level deeper than the flat list above: each entry wraps a sprite list of its own, so an
    /// icon takes two indexes.
    /// </summary>
    public List<ElementalPreviewableEvoMaterialIcons> previewableElementSpecificEvoMaterialIcons = [];
    public SceneObject cardRewardUIPrefab;
    public SceneObject completionScreenCardRewardUIPrefab;
    public SceneObject cardRewardUnknownUIPrefab;
    public SceneObject feederCardRewardUIPrefab;
    public SceneObject completionScreenFeederCardRewardUIPrefab;
    public SceneObject feederCardRewardUnknownUIPrefab;
    public SceneObject wildcardRewardUIPrefab;
    public SceneObject premiumTimeItemRewardUIPrefab;
    public SceneObject largeGenericRewardUIPrefab;
    public SceneObject largeMaterialRewardUIPrefab;
    public SceneObject smallGenericRewardUIPrefab;
    public SceneObject smallGenericRewardAltUIPrefab;
    public SceneObject smallCardRewardUIPrefab;
    public SceneObject smallMaterialRewardUIPrefab;

    public SceneObject rewardCollectionPrefab;

    public SceneObject goToRelevantDungeonUIPrefab;

    public SceneObject characterInfoUIPrefab;

    public SceneObject coinSprayPrefab;

    public SceneObject genericMissEffectPrefab;

    public SceneObject genericBlockedEffectPrefab;

    public SceneObject gemToGoldConversionMessageBox;

    public SceneObject ratingPromptPrefab;

    public SceneObject specialOfferRewardsUIPrefab;

    public SceneObject cardPrefab;

    public SceneObject feederCardPrefab;
    public SceneObject rewardEarnedPrefab;

    public SceneObject wildcardPrefab;

    public SceneObject cardFlipEffect;

    public SceneObject cardInfoElementPrefab;

    public SoundClip genericBlockedSound;
    public Sprite feederCardUnknownSmallIcon;
    public Sprite wildcardSmallIcon;

    public Sprite catacombsKeySprite;
    public Sprite actionCardSmallIcon;

    public Sprite bossLairPointsIcon;
    public Sprite previewableHeroCrystalIcon;

    public static Material DiffuseDesaturationMaterial => diffuseDesaturation.Value;
    public static Material UIDesaturationMaterial => uiDesaturation.Value;
    public static Material UIETC1Material => uiETC1.Value;

    /// <summary>
    /// Hands over a factory instead of a finished Material. The lambda captures the three
    /// arguments, so each run builds a separate Material with the same settings.
    /// </summary>
    private static WorldLocal<Material> Shared(string name, Shading shading, float desaturation = 0) =>
        new(() =>
            new Material
            {
                Name = name,
                Shading = shading,
                Desaturation = desaturation,
            }
        );
}
