/*
 * Lists the skins in the shop and how each is unlocked. Config holds four tabs, and Tab turns each
 * into two lists, arrows and enemies, that share one way of unlocking and one kind of tile.
 * ArrowItem and EnemyItem then make the single entries and decide which skins a player has from
 * the start. To add a skin, put its key or category in the right tab; SkinDisplays must be able to
 * supply its icon and model.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Run.EnemyCategory;

namespace Skyvolley.Game.Scenes;

/// <summary>Which skin is got by which road.</summary>
public static class ShopCatalogue
{
    /// <summary>
    /// Built once, when the class is first used. The order of the tabs, and of the names within
    /// each, is the order in which the lists are handed over. The arrow keys are plain strings, so
    /// the compiler does not catch a misspelt one.
    /// </summary>
    public static ShopConfigData Config { get; } = new(
        ItemType.ARROW,
        TabCategory.REGULAR,
        [
            Tab(
                TabCategory.REGULAR, Theme.Blue, ItemUnlockType.UNLOCK_WITH_AD, ShopItemButtons.Regular,
                [
                    "Arrow", "Pencil", "Carrot", "Dart", "Plunger", "Leaf",
                    "Fish", "PaperPlane", "Bone", "Paintbrush", "Umbrella", "Screwdriver",
                ],
                [Original, Asian, Candy, Cheese, City, Clouds, Desert, Forest, Mountains, Sea, Space, Undersea]),
            Tab(
                TabCategory.PREMIUM, Theme.Orange, ItemUnlockType.UNLOCK_ACCUMULATING_AD, ShopItemButtons.Premium,
                ["Sword", "Trident", "Rocket", "Lightning", "Flame", "Laser"],
                [Unicorn, Volcano, Factory, Treasure, Chess, SciFi]),
            Tab(
                TabCategory.SPECIAL, Theme.Purple, ItemUnlockType.UNLOCK_EVENT, ShopItemButtons.Special,
                [
                    ShopAPI.ChallengeItem, "Lollipop", "Key", "IceCream", "Quill", "Icicle",
                    "Crystal", "Wand", "Dragonfly", "CandyCane",
                ],
                [
                    Halloween, Dock, Bowling, SpringBees, SpringSquirrels, SpringMiniKin, SpringPotHead, ChristmasSanta,
                    ChristmasGrinch, ChristmasElf, ChristmasGingerbread, ChristmasTree, ChristmasRudolf,
                ]),
            Tab(
                TabCategory.VALENTINE, Theme.Pink, ItemUnlockType.UNLOCK_EVENT, ShopItemButtons.Valentine,
                ["Sweetheart", "Rose"],
                [ValentinesHeart, ValentinesCupid, ValentinesCupcakes, ValentinesTeddybears]),
        ]);

    /// <summary>
    /// Arrows and enemies need not match in number: the premium tab gives six of each, the
    /// valentine tab two arrows and four enemies. Both lists get the same unlock type and button
    /// template, so a skin with another way of unlocking needs another tab.
    /// </summary>
    private static TabConfig Tab(
        TabCategory tab, Tone tone, ItemUnlockType unlock, Template button, string[] arrows, EnemyCategory[] enemies) =>
        new(
            tab,
            new(ItemType.ARROW, tab, unlock, button, [.. arrows.Select(key => ArrowItem(key, tab))]),
            new(ItemType.ENEMY, tab, unlock, button, [.. enemies.Select(skin => EnemyItem(skin, tab))]))
        {
            // Every tab colour is derived from the one tone, so a tab is recoloured by changing
            // its tone alone.
            editDefaultColors = true,
            colorTabEnabled = tone.Main,
            colorTabDisabled = tone.Dark.Darker(0.25f),
            colorTabTextEnabled = Color.White,
            colorTabTextDisabled = tone.Light.Lighter(0.3f),
            colorBackgroundLinear1 = tone.Main,
            colorBackgroundLinear2 = tone.Dark,
        };

    // No event gives the valentine skins away, so they are everybody's.
    private static ShopItem ArrowItem(string key, TabCategory tab) => new()
    {
        keyName = key,
        startUnlocked = key == "Arrow" || tab == TabCategory.VALENTINE,
        startHide = key == ShopAPI.ChallengeItem,
        spriteIcon = SkinDisplays.IconOf(key),
        shopPrefab = new Template(key, () => SkinDisplays.Arrow(key)),
        itemType = ItemType.ARROW,
        tabCategory = tab,
    };

    /// <summary>
    /// The key is the name of the enum member, so renaming a member also changes the key of its
    /// item. Only Original and the valentine enemies start unlocked; unlike the arrows, no enemy
    /// starts hidden.
    /// </summary>
    private static ShopItem EnemyItem(EnemyCategory skin, TabCategory tab) => new()
    {
        keyName = skin.ToString(),
        startUnlocked = skin == Original || tab == TabCategory.VALENTINE,
        spriteIcon = SkinDisplays.IconOf(skin),
        shopPrefab = new Template(skin.ToString(), () => SkinDisplays.Enemy(skin)),
        enemyType = skin,
        itemType = ItemType.ENEMY,
        tabCategory = tab,
    };
}
