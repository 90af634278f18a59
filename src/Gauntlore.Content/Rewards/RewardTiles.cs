/*
 * Builds the tiles, rows and pop-ups that show rewards, and puts them with the matching icons into
 * Tuning.Globals. The tile properties share a few helpers: Named lays out a large tile and Square
 * a small one, Tappable makes a tile take taps, and AddCount gives it the pill for its quantity.
 * Furnish fills a pop-up in a fixed order and places in it a row made by Collection. ShareTiles
 * and ShareIcons are the two declarations that fill the global settings.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Content.Rewards;

/// <summary>The tiles that rewards are shown on, and the rows that hold them.</summary>
public static class RewardTiles
{
    /// <summary>
    /// The size of a large tile. The rows, the pop-ups' tile area and the flipping tiles of
    /// CardOpeningScreen are measured from it, so a change here reaches them too.
    /// </summary>
    public const float Width = 200;
    public const float Height = 280;
    public const float SmallSide = 132;

    /// <summary>More than any dungeon pays, with the hidden entries counted.</summary>
    private const int Capacity = 16;

    /// <summary>
    /// Its icon and title start empty, because this one template stands for both generic and
    /// material rewards.
    /// </summary>
    public static RewardUI Large => Template(o => Named(o, Palette.Plum, Palette.Gold));

    public static PreviewableRewardUI Small => Template(o => Square(o, Palette.Plum));

    /// <summary>
    /// Differs from Small only in its fill, a dimmed violet, which sets cards apart from other
    /// small rewards.
    /// </summary>
    public static PreviewableRewardUI SmallCard => Template(o => Square(o, Palette.Violet.Dimmed(0.3f)));

    public static RewardUI CardTile =>
        Template(o =>
        {
            var tile = Tappable(o.Size(Width, Height).Add<RewardUI>());
            var face = Embed(CardFace.Widget, o).At(0, 0);
            // One factor, taken from the width, scales the face both ways. Its height therefore
            // fills the tile only as far as the card's proportions match 200 by 280.
            face.Object.LocalScale = new(Width / CardFace.Width);
            // The face lets the pointer through, so that a tap lands on the tile's own button and
            // not on a part of the card.
            face.Object.Add(new OpacityGroup { BlocksPointer = false });
            face.levelAndXP.Hidden();
            return AddCount(tile);
        });

    public static RewardUI Unknown =>
        Template(o =>
        {
            var tile = Tappable(o.Size(Width, Height).Add<RewardUI>());
            o.Picture(CardFrames.Back);
            // The icon has no sprite yet. UnknownCardUI holds it as the place for the rarity, the
            // one thing shown about a card that is otherwise only a back.
            o.Add(new UnknownCardUI { rarityImage = o.Icon(sprite: null).Bottom(44, 24, 20) });
            return AddCount(tile);
        });

    public static RewardUI Feeder =>
        Template(o =>
        {
            var tile = Tappable(Named(o, Palette.Violet.Dimmed(0.3f), Palette.Silver));
            var remove = o.RoundButton("cancel", 84, Palette.Danger).Named("Remove").Straddle(Align.TopRight, 8, 8);
            o.Add(new FeederCardButton { tile = tile, removeButton = remove });
            // Inactive in the template, so a tile offers no removal until something turns the
            // button on through the reference that FeederCardButton holds.
            remove.Object.SetActive(false);
            return tile;
        });

    public static RewardUI WildcardTile =>
        Template(o =>
        {
            var tile = Tappable(
                Named(o, Palette.Crimson.Dimmed(0.3f), Palette.Silver, WildcardIcon, "TITLE_WILDCARDS")
            );
            // The mark of a picked tile, hidden until needed. Its shade and tick sit at (0, 42),
            // where Named puts the light and the icon, so a change to that position has to be made
            // in both places.
            var picked = o.Group("Selected").Hidden();
            picked.Picture(Art.Dot, "Shade").Size(190).At(0, 42).Tinted(Palette.Ink.WithAlpha(0.75f));
            picked.Icon(Art.Icon("tick", Palette.Go, 256), 110).At(0, 42);
            // On the left: in a row of picks the next entry may lie over the tile's right edge.
            var remove = o.Picture(Art.Medallion("minus", Palette.Crimson), "Remove")
                .Size(80)
                .Straddle(Align.TopLeft, 8, 8)
                .Hidden()
                .Tappable();
            o.Add(
                new WildcardButton
                {
                    tile = tile,
                    removeButton = remove,
                    selected = picked,
                }
            );
            return tile;
        });

    /// <summary>Its caption is the time it gives, "3 hours of premium", which a bare "Premium time" left untold.</summary>
    public static RewardUI PremiumTile =>
        Template(o =>
            Named(o, Palette.Plum, Palette.Gold, Icons.Premium)
                .With(tile => o.Add(new PremiumTimeItemUI { duration = tile.Title }))
        );

    public static ParticleEmitter Sparkle =>
        Template(o =>
            o.Particles(Art.Twinkle, Palette.Amber)
                .Burst(12)
                .FromCircle(80)
                .Across(60)
                .Speed(300)
                .Slowing()
                .Tumbling()
                .Shrinking()
        );

    /// <summary>Set its title, or leave it at "Rewards".</summary>
    public static RewardsReceivedUI PopUp =>
        Template<RewardsReceivedUI>(popUp => Furnish(popUp, "REWARDS_RECEIVED", _ => { }));

    /// <summary>
    /// Puts a row for heroes above the tiles, 40 higher than a hero tile. The callback also stores
    /// that row's layout in heroLayout, so it has to run for the pop-up to be complete.
    /// </summary>
    public static RaidRewardsReceivedUI RaidPopUp =>
        Template<RaidRewardsReceivedUI>(popUp =>
            Furnish(
                popUp,
                "RAID_REWARDS",
                body => popUp.heroLayout = body.Row(64).High(HeroTiles.Height + 40).Require<RowLayout>(),
                fitToTiles: false
            )
        );

    private static Sprite WildcardIcon => Art.Icon("card-joker", size: 256);

    /// <summary>Makes the piece a row of large tiles, which are its direct children so that they can be laid out and revealed.</summary>
    public static RewardCollection Collection(SceneObject row) =>
        row.Add(
            new RewardCollection
            {
                RewardContainers = { [Capacity] = new() { Layout = row } },
                RewardAppearTime = 0.25f,
                PerRewardDelay = 0.16f,
                rewardAudio = row.Add(new SoundSource { Clip = Sfx.Reward, Volume = 0.7f }),
            }
        );

    /// <summary>A row of large tiles on its own, for a screen that has no place of its own for them.</summary>
    public static RewardCollection Row => Template((SceneObject row) => Collection(row.High(Height).AsRow(16)));

    /// <summary>
    /// Assigns a template to each kind of reward. Several templates serve more than one field, as
    /// Small does for generic, alternative generic and material rewards, so restyling one changes
    /// all the places that use it.
    /// </summary>
    [Declares]
    private static void ShareTiles()
    {
        var globals = Tuning.Globals;
        globals.largeGenericRewardUIPrefab = globals.largeMaterialRewardUIPrefab = Large.Object;
        globals.smallGenericRewardUIPrefab = globals.smallGenericRewardAltUIPrefab = Small.Object;
        (globals.smallMaterialRewardUIPrefab, globals.smallCardRewardUIPrefab) = (Small.Object, SmallCard.Object);
        globals.cardRewardUIPrefab = globals.completionScreenCardRewardUIPrefab = CardTile.Object;
        globals.feederCardRewardUIPrefab = globals.completionScreenFeederCardRewardUIPrefab = Feeder.Object;
        globals.cardRewardUnknownUIPrefab = globals.feederCardRewardUnknownUIPrefab = Unknown.Object;
        (globals.wildcardRewardUIPrefab, globals.premiumTimeItemRewardUIPrefab) = (
            WildcardTile.Object,
            PremiumTile.Object
        );
        globals.rewardEarnedPrefab = Sparkle.Object.Root;
        (globals.specialOfferRewardsUIPrefab, globals.rewardCollectionPrefab) = (PopUp.Object, Row.Object);
    }

    /// <summary>
    /// Fills the icon arrays in the order of Enum.GetValues. An entry's index equals its enum value
    /// only while those values run from zero without gaps or duplicates. A new member lengthens the
    /// arrays without a change here.
    /// </summary>
    [Declares]
    private static void ShareIcons()
    {
        var globals = Tuning.Globals;
        var (elements, rarities) = (Enum.GetValues<ECardElement>(), Enum.GetValues<ECardRarity>());
        globals.rewardUISprites = [.. Enum.GetValues<RewardType>().Select(IconOf)];
        // One star more than the rarity's number: value 0 gets one star, value 3 gets four.
        globals.cardRewardRarityIcons = [.. rarities.Select(rarity => CardFrames.Stars((int)rarity + 1))];
        globals.feederCardSmallIcons = [.. elements.Select(FeederCards.IconOf)];
        globals.feederCardUnknownSmallIcon = Art.Icon("meal");
        (globals.wildcardSmallIcon, globals.actionCardSmallIcon) = (WildcardIcon, Art.Icon("poker-hand"));
        globals.previewableHeroCrystalIcon = Art.Icon("crystal-growth");
        globals.previewableElementSpecificHeroRuneIcons =
        [
            .. elements.Select(element => Art.Icon("rune-stone", element)),
        ];
        globals.previewableEvoMaterialIcons = [.. rarities.Select(rarity => Art.Icon("sparkles", Palette.Rim(rarity)))];
        // Ordered by rarity, then by element. The rarity itself is ignored, so all rarities show
        // the same element icons, each from an instance of its own.
        globals.previewableElementSpecificEvoMaterialIcons =
        [
            .. rarities.Select(_ => new Globals.ElementalPreviewableEvoMaterialIcons
            {
                icons = [.. elements.Select(element => Art.Icon("sparkles", element))],
            }),
        ];
    }

    /// <summary>
    /// A kind without a case gets the sparkles, so a new RewardType still has a sprite and the
    /// entries after it in rewardUISprites keep their places.
    /// </summary>
    private static Sprite IconOf(RewardType kind) =>
        kind switch
        {
            RewardType.Gold => Icons.Gold,
            RewardType.Gems => Icons.Gems,
            RewardType.ArchetypeExperience => Icons.Experience,
            RewardType.CardExperience => Art.Icon("poker-hand", Palette.Water),
            RewardType.Fame => Icons.Fame,
            RewardType.PitKey => Art.Icon("key", Palette.Crimson),
            RewardType.DungeonKey => Icons.Stamina,
            RewardType.RaidKey => Icons.Key,
            RewardType.Fragments => Icons.Fragments,
            RewardType.PremiumTimeItem => Icons.Premium,
            _ => Art.Icon("sparkles"),
        };

    /// <summary>
    /// Without an icon or a tag, the picture and the title are still created, only empty. Callers
    /// rely on that: PremiumTile passes no tag and hands the title to PremiumTimeItemUI as its
    /// duration.
    /// </summary>
    private static RewardUI Named(SceneObject root, Shade fill, Shade rim, Sprite? icon = null, string? tag = null)
    {
        var tile = root.Size(Width, Height).Add<RewardUI>();
        tile.BG = root.Picture(Art.Plate(fill, rim, 26, 5), "Plate");
        root.Picture(Art.Dot, "Light").Tinted(Palette.Amber.Light.WithAlpha(0.3f)).Size(190).At(0, 42);
        tile.icon = root.Icon(icon, 132).At(0, 42);
        tile.stars = root.Icon(sprite: null).Named("Rarity").Top(34, -12, 20).Hidden();
        tile.Title = root.Text(tag).FontSized(32).Bottom(80, 28, 10);
        return AddCount(tile);
    }

    /// <summary>
    /// Sets both the number and its container. The container is the whole pill, so hiding it takes
    /// the plate away with the number. It returns the same tile, so that a template can end with
    /// this call.
    /// </summary>
    private static RewardUI AddCount(RewardUI tile)
    {
        var pill = tile.Picture(Art.Pill(56, Palette.Plum.Dimmed(0.6f)), "Count").Size(156, 56).Straddle(Align.Bottom);
        (tile.quantityContainer, tile.quantity) = (pill.Object, pill.Caption().FontSized(36).Fill(12, 0, 12, 0));
        return tile;
    }

    /// <summary>
    /// The clear image catches the pointer over the tile's full area, including where no picture
    /// lies. The button goes on the same object, where Square then looks it up.
    /// </summary>
    private static RewardUI Tappable(RewardUI tile)
    {
        tile.Object.Add(new Image { Color = Color.Clear, BlocksPointer = true });
        tile.Object.Add<Button>();
        return tile;
    }

    private static PreviewableRewardUI Square(SceneObject root, Shade fill)
    {
        var tile = root.Size(SmallSide).Add<PreviewableRewardUI>();
        // Tappable must run first, since Require fetches the button that it adds.
        tile.button = Tappable(tile).Require<Button>();
        tile.BG = root.Picture(Art.Plate(fill, Palette.Gold, 22, 4), "Plate");
        tile.icon = root.Icon(sprite: null, 96);
        tile.stars = root.Icon(sprite: null).Named("Rarity").Top(28, -10, 8).Hidden();
        // The number stands directly on the plate without a pill, so no quantityContainer is set
        // for a small tile.
        tile.quantity = root.Caption().Inked().FontSized(36).Bottom(44, -10, 4);
        root.Hinted();
        return tile;
    }

    /// <summary>Wide enough for the title's ribbon and a line of words under it.</summary>
    private const float NarrowestPopUp = 1240;

    /// <summary>Makes a pop-up of rewards with its title, and what goes above its tiles.</summary>
    public static void Furnish(
        RewardsReceivedUI popUp,
        string titleTag,
        Action<SceneObject> addAboveTiles,
        bool fitToTiles = true
    )
    {
        var window = popUp.AsWindow(titleTag, 1940);
        window.Root.Require<EaseIn>().sound = Sfx.Chest;
        // The window's own close button is hidden, which leaves the dimmer and the continue button
        // below as the ways on.
        window.Close.Hidden();
        // The button is put on the pop-up's own object, outside the window's frame. Glow and lift
        // are off, so that the whole pop-up does not react like a small button when pressed.
        popUp.dimmer = popUp
            .Object.Add(new Button { Glows = false, Lifts = false })
            .Sounding(SoundManager.ESound.BUTTON_GENERIC);
        (popUp.window, popUp.title, popUp.titleBG) = (
            window.Frame.Get<Image>(),
            window.Title,
            window.Title.Holder.Get<Image>()
        );
        // Runs before the tiles are added, so that the caller's pieces come first in the body,
        // then the tiles, then the continue button.
        addAboveTiles(window.Body);
        // 90 more than a tile's height, 370 in all, which leaves room for parts that hang over a
        // tile's edge, such as the count.
        popUp.ownRewardCollection = Collection(window.Body.Group("Tiles").Size(1820, Height + 90));
        popUp.tapToContinue = window.Body.Button("RS_CONTINUE", Palette.Go);
        popUp.addBG = popUp.large = true;
        // 1240 when the window is to fit its tiles, and 0 when it is not, as for the raid pop-up.
        popUp.narrowestWindow = fitToTiles ? NarrowestPopUp : 0;
    }
}
