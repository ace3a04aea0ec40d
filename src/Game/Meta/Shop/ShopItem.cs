using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Analytics send the name.</summary>
public enum ItemType
{
    ARROW = 0,
    ENEMY = 1,
}

/// <summary>The tab buttons show the name.</summary>
public enum TabCategory
{
    REGULAR = 0,
    PREMIUM = 1,
    EPIC = 2,
    VALENTINE = 3,
    SPECIAL = 4,
}

/// <summary>One skin. Skins are never sold for coins: they come from videos, gifts, events and challenges.</summary>
public sealed record ShopItem
{
    /// <summary>Its identifier, and also the stored key of its unlock flag.</summary>
    public required string keyName { get; init; }

    public bool startUnlocked { get; init; }

    /// <summary>While it is locked it is neither shown nor drawn at random.</summary>
    public bool startHide { get; init; }

    public required Sprite spriteIcon { get; init; }

    /// <summary>The preview, about two units high and centred on its origin.</summary>
    public required Template? shopPrefab { get; init; }

    public EnemyCategory enemyType { get; init; }

    public required ItemType itemType { get; init; }

    public required TabCategory tabCategory { get; init; }

    public bool IsUnlocked => startUnlocked || Settings.GetInt(keyName) != 0;

    /// <summary>The only way to unlock. A second call reports and counts the unlock again.</summary>
    public void SetUnlocked()
    {
        Settings.SetInt(keyName, 1);
        Tracker.TrackShopItemUnlock(keyName, itemType.ToString());
        var round = RoundInfoManager.Instance;
        Action? count = (itemType, tabCategory) switch
        {
            (ItemType.ARROW, TabCategory.REGULAR) => round.ItemArrowRegularUnlocked,
            (ItemType.ARROW, TabCategory.PREMIUM) => round.ItemArrowPremiumUnlocked,
            (ItemType.ENEMY, TabCategory.REGULAR) => round.ItemEnemyRegularUnlocked,
            (ItemType.ENEMY, TabCategory.PREMIUM) => round.ItemEnemyPremiumUnlocked,
            _ => null,
        };
        count?.Invoke();
        ObjectivesSystem.Instance.UpdateObjectivesProgression();
    }
}
